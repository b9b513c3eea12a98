namespace Tarvo.Art;

/// <summary>
/// The bones of every figure, with the places where they join. Each limb hangs straight down from its joint, and a
/// figure looks along +Z, so its right hand is on +X.
/// </summary>
public static class Bones
{
    public const string Hips = "Hips";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string HandL = "HandL";
    public const string HandR = "HandR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string FootL = "FootL";
    public const string FootR = "FootR";

    // Heights of a figure of scale 1, from the ground to the top of its head: a chunky toy of 1.16.
    public const float HipHeight = 0.42f;
    public const float WaistToChest = 0.08f;
    public const float TorsoHeight = 0.3f;
    public const float HeadSize = 0.36f;
    public const float Shoulder = 0.2f;
    public const float ArmLength = 0.25f;
    public const float HipWidth = 0.085f;
    public const float LegLength = 0.33f;
    public const float FootHeight = 0.08f;
    public const float Height = HipHeight + WaistToChest + TorsoHeight + HeadSize;

    /// <summary>A skeleton of the given size, with no body: its parts are put on as the figure is shown.</summary>
    public static SceneObject Skeleton(float scale)
    {
        var skeleton = new SceneObject("Skeleton").Scaled(scale);
        var hips = skeleton.AddChild(Hips).At(y: HipHeight);
        var chest = hips.AddChild(Chest).At(y: WaistToChest);
        chest.AddChild(Head).At(y: TorsoHeight);
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            chest.AddChild("Arm" + side).At(Shoulder * x, TorsoHeight - 0.04f).AddChild("Hand" + side).At(y: -ArmLength);
            hips.AddChild("Leg" + side).At(HipWidth * x, -0.01f).AddChild("Foot" + side).At(y: -LegLength);
        }

        return skeleton;
    }
}
