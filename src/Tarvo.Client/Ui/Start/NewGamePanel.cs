/*
 * Runs the new-world form: Init links the switches, applies the mode passed in Props and fills in
 * defaults. The switch handlers keep the pairs opposite and decide which fields can be edited.
 * Both buttons go through CheckInput, GetCfg and StartPanel.SaveNewWorld, and leave the form open
 * if the check or the save fails; after that, one goes to the world list and the other enters the
 * world.
 */
using System.Globalization;

namespace ZoClient.UI.Panels;

/// <summary>The full form for a new world: alone or shared, hosted here or on another computer.</summary>
public sealed partial class NewGamePanel : BasePanel
{
    private const int MinPort = 1000;
    private const int MaxPort = 65535;
    private const int MaxPasswordLength = 30;
    private const int MinEntityRadius = 1;
    private const int MaxEntityRadius = 3;
    /// <summary>
    /// The lower bound is the entity radius typed in the form, so an entity radius of 2 allows 2 to
    /// 6 here.
    /// </summary>
    private const int MaxUserRadius = 6;
    private const string DefaultUserRadius = "6";
    private const string DefaultEntityRadius = "1";

    protected override void Init()
    {
        IsSingle.toggle.Changed += OnSingleChanged;
        IsMultiple.toggle.Changed += OnMultipleChanged;
        IsLocal.toggle.Changed += OnLocalChanged;
        IsRemote.toggle.Changed += OnRemoteChanged;
        // The first flag means alone, the second hosted here: false, false opens the form for
        // joining a world on another computer. With fewer than two flags it opens as single and
        // local.
        if (Props.bools is { Count: >= 2 } modes)
        {
            IsSingle.SetInput(modes[0]);
            IsMultiple.SetInput(!modes[0]);
            IsLocal.SetInput(modes[1]);
            IsRemote.SetInput(!modes[1]);
        }
        else
        {
            IsSingle.SetInput(true);
            IsLocal.SetInput(true);
        }

        // The switches start off, so a form that opens as it stands must still be greyed out as its rules say.
        ApplySingle(IsSingle.GetInput());
        // Greyed-out fields need values too, because CheckInput and GetCfg read them for a
        // single-player world as well.
        FillDefaults();
        JoinWorldBtn.OnButtonClicked = _ => JoinWorld();
        CreateWorldBtn.OnButtonClicked = _ => CreateWorld();
    }

    private void FillDefaults()
    {
        RoomName.SetInput(CM.GetNewRoomName());
        Port.SetInput(NewWorldRecord.FirstPort.ToString(CultureInfo.InvariantCulture));
        Addr.SetInput("127.0.0.1");
        UserName.SetInput(GlobalCfg.Current.lastUserName);
        Email.SetInput(GlobalCfg.Current.lastEmail);
        Password.SetInput("");
        // Next leaves out its upper bound, so the seed is from 0 to 2147483646 and fits the int
        // that TryNumber parses.
        MapSeed.SetInput(Random.Shared.Next(0, int.MaxValue).ToString(CultureInfo.InvariantCulture));
        UserLoadRadius.SetInput(DefaultUserRadius);
        EntityLoadRadius.SetInput(DefaultEntityRadius);
    }

    private void OnSingleChanged(bool isOn)
    {
        if (!isOn)
        {
            IsMultiple.SetInput(true);
            return;
        }

        IsMultiple.SetInput(false);
        IsLocal.SetInput(true);
        IsRemote.SetInput(false);
        ApplySingle(true);
    }

    private void OnMultipleChanged(bool isOn)
    {
        if (!isOn)
        {
            IsSingle.SetInput(true);
            return;
        }

        IsSingle.SetInput(false);
        ApplySingle(false);
    }

    private void OnLocalChanged(bool isOn)
    {
        if (!isOn)
        {
            IsRemote.SetInput(true);
            return;
        }

        Addr.SetCanInput(false);
        IsRemote.SetInput(false);
    }

    private void OnRemoteChanged(bool isOn)
    {
        if (!isOn)
        {
            IsLocal.SetInput(true);
            return;
        }

        // Choosing remote is not enough to open the address for typing; the world must be shared
        // as well.
        Addr.SetCanInput(IsMultiple.GetInput());
        IsLocal.SetInput(false);
    }

    /// <summary>A single-player world is hosted here, with the quick game's password.</summary>
    private void ApplySingle(bool isSingle)
    {
        IsLocal.SetCanInput(!isSingle);
        IsRemote.SetCanInput(!isSingle);
        Addr.SetCanInput(!isSingle && !IsLocal.GetInput());
        foreach (var field in new[] { Port, UserName, Password, Email, MapSeed, UserLoadRadius, EntityLoadRadius })
            field.SetCanInput(!isSingle);
    }

    private void CreateWorld()
    {
        if (!CheckInput())
            return;

        // GetCfg ignores failed number parses, so it relies on the check above having passed.
        var world = GetCfg();
        if (!StartPanel.SaveNewWorld(world))
            return;

        // A list directly below is kept and told of the new world by command; otherwise a new list
        // takes this form's place.
        if (UIManager.instance.GetLastPanel() == typeof(RoomListPanel))
        {
            this.SendCommand(new RoomListChangeCmd(world, ListChangeEvent.Add));
            UIManager.instance.Back();
        }
        else
        {
            UIManager.instance.GotoPanel<RoomListPanel>(replace: true);
        }
    }

    private void JoinWorld()
    {
        if (!CheckInput())
            return;

        var world = GetCfg();
        if (!StartPanel.SaveNewWorld(world))
            return;

        // Set before EnterWorld, and only for a world on another computer.
        if (world.Mode == ServerMode.REMOTE)
            CM.UnjoinedWorld = world.uuid;
        StartPanel.EnterWorld(world);
    }
}
