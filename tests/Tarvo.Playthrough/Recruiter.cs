/*
 * Brings the crew up to CrewWanted by sending one person at a time to a villager or a trader.
 * Update is meant to be called repeatedly: with no trip under way it may start one, and during a
 * trip it repeats the walk until the two are close, then lets Deal finish it. With enough money in
 * hand the trip goes to a villager; otherwise surplus from the stores is sold to a trader first.
 * Between calls the trip is held in _trip, which also tells IsAway who is out of the work.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Playthrough;

/// <summary>
/// Grows the crew as a player does: carries surplus goods to a trader for money, and walks to a villager to hire.
/// </summary>
internal sealed class Recruiter(Colony colony, Action<string> say)
{
    /// <summary>The price that a villager names in the hiring talk.</summary>
    public const int HirePrice = 300;

    /// <summary>The crew that the colony is worked with, and the most that a team may have, for the dish's wave.</summary>
    public const int FirstCrew = 4, FullTeam = 7;
    private const int Reserve = 30;
    private const int MostPiecesCarried = 120;
    private const float TalkDistance = 4;
    private const float SightDistance = 400;

    private static readonly string[] Surplus =
        ["iron_ore", "wood", "clay", "stone", "fiber", "berry", "cotton", "resin", "copper_ore", "coal", "crystal"];

    public int CrewWanted { get; set; } = FirstCrew;

    /// <summary>Whether the crew is short and a villager is near enough to walk to.</summary>
    public bool MayHire => colony.People is { Count: > 0 } people && people.Count < CrewWanted
        && Nearest(people[0], colony.Villagers) is not null;

    /// <summary>Who is on the way, and to whom.</summary>
    private (Entity Walker, Entity Stranger)? _trip;

    /// <summary>
    /// Read afresh from the server's world on each use, which lets Deal compare the sum before and
    /// after a sale.
    /// </summary>
    public int Money => colony.Server.World.GetMoney(colony.Founder.uuid);

    /// <summary>Whether someone is away on an errand and out of the work.</summary>
    public bool IsAway(Entity person) => _trip?.Walker == person;

    public void Update()
    {
        var people = colony.People;
        // Past this point people holds at least one person, which the fallback to people[0] below
        // relies on.
        if (people.Count >= CrewWanted || people.Count == 0)
        {
            _trip = null;
            return;
        }

        if (_trip is var (walker, stranger))
        {
            // A trip whose walker or stranger is gone can't be finished, so it is dropped and the
            // next call may choose another.
            if (walker.IsDead || stranger.IsDead || !stranger.IsOnline)
            {
                _trip = null;
                colony.SetMode(walker, ControlState.AutoWork);
            }
            else if (Vector3.Distance(walker.position, stranger.position) > TalkDistance)
                Walk(walker, stranger);
            else
                Deal(walker, stranger);
            return;
        }

        var founder = colony.People.FirstOrDefault(person => person.uuid == colony.User.BindEntityUuid) ?? people[0];
        if (Money >= HirePrice && Nearest(founder, colony.Villagers) is { } villager)
        {
            say($"walks to hire {villager.Name}");
            Leave(founder, villager);
        }
        else if (Money < HirePrice && Nearest(founder, colony.Traders) is { } trader
            && SurplusValue() + Money >= HirePrice)
        {
            CarrySurplus(founder);
            say($"carries goods to the trader {trader.Name}, {Money} money in hand");
            Leave(founder, trader);
        }
    }

    /// <summary>The walker is taken out of the automatic work and led there by hand.</summary>
    private void Leave(Entity walker, Entity stranger)
    {
        // Set at once, so the next Update carries on with this trip instead of choosing a new one.
        _trip = (walker, stranger);
        colony.SetMode(walker, ControlState.Manual);
        Walk(walker, stranger);
    }

    private void Deal(Entity walker, Entity stranger)
    {
        // The trip ends here whatever comes of the talk; if the crew is still short, a later
        // Update starts afresh.
        _trip = null;
        colony.SetMode(walker, ControlState.AutoWork);
        // The stranger's own chat decides between hiring and selling, since _trip doesn't record
        // which was intended.
        if (stranger.ChatTemplates?.Contains("HireChat") == true)
        {
            colony.Player.Request(TO_ANY_HIRE_MEMBER, new ToAnyHireMember
            {
                EntityUuid = stranger.uuid,
                HirePrice = HirePrice,
                HireBossUuid = walker.uuid,
                HireTeam = colony.Team,
            });
            say(stranger.TeamName == colony.Team ? $"hires {stranger.Name}" : $"cannot hire {stranger.Name}");
            return;
        }

        // Takes every surplus stack in the backpack, including any that was there before
        // CarrySurplus ran.
        var goods = walker.GetBackpack().IterStacks().Where(stack => Surplus.Contains(stack.ItemName)).ToList();
        if (goods.Count == 0)
            return;
        var before = Money;
        var offered = string.Join(", ", goods.Select(stack => $"{stack.ItemCount:0} {stack.ItemName}"));
        colony.Player.Request(TO_ANY_TRADE, new ToAnyTrade
        {
            LeftList = [.. goods.Select(stack => new StackDescPack
            {
                Desc = new ItemStackDesc(walker.GetBackpackDesc(), stack.Uuid),
                ExpectedStack = stack.ZoClone(),
                ItemCount = stack.ItemCount,
            })],
            RightList = [],
            LeftBackpackDesc = walker.GetBackpackDesc(),
            RightBackpackDesc = stranger.GetBackpackDesc(),
        });
        say($"sells {offered} for {Money - before}");
    }

    private void Walk(Entity walker, Entity stranger) => colony.Order(new MoveToTargetBuilder().BuildCmd(
        new MoveToTargetParams(stranger.PosToUnit().xz(), walker.uuid)));

    /// <summary>
    /// Counts what lies above the reserve: 130 pieces count as 100, and 20 as none. The limit on
    /// pieces carried isn't applied, so earning the price may take several trips.
    /// </summary>
    private float SurplusValue() => Surplus.Sum(item =>
        Math.Max(0, colony.InStores(item) - Reserve) * (ZoItem.Find(item)?.BasePrice ?? 0));

    private void CarrySurplus(Entity walker)
    {
        var carried = 0f;
        // The dearest goods go first because the 120 pieces are shared by all items. With 100 and
        // 90 in the stores of the two dearest, 70 and then 50 are taken, and the rest find no
        // room.
        foreach (var item in Surplus.OrderByDescending(item => ZoItem.Find(item)?.BasePrice ?? 0))
        {
            var spare = Math.Min(colony.InStores(item) - Reserve, MostPiecesCarried - carried);
            if (spare < 1)
                continue;
            // Whole pieces are fetched: 42.7 in the stores leaves 12.7 to spare, of which 12 go.
            // Less than one was skipped above, as it would be cut to zero.
            colony.Fetch(walker, new Dictionary<string, float> { [item] = (int)spare });
            carried += (int)spare;
        }
    }

    /// <summary>
    /// Null when nobody is closer than SightDistance, which callers take as having nowhere to go.
    /// </summary>
    private static Entity? Nearest(Entity from, IEnumerable<Entity> strangers) => strangers
        .Where(stranger => Vector3.Distance(from.position, stranger.position) < SightDistance)
        .MinBy(stranger => Vector3.Distance(from.position, stranger.position));
}
