namespace ZoServer.Simulation;

// What the server charges: the prices that the game's dialogues name, whatever a request says.
public sealed partial class RoomDataActor
{
    private const string HireChat = "HireChat", StylistChat = "StylistChat";
    private const string HirePriceKey = "hire_price", StylistPriceKey = "stylist_price";

    /// <summary>How long a paid visit to the stylist lets the face be changed: five minutes of play.</summary>
    private const int StylistVisitFrames = 5 * 60 * NormalSkill.FramesPerSecond;

    /// <summary>The face parts that the stylist changes, as the face editor offers them.</summary>
    private static readonly ZoBodyPart[] FaceParts =
    [
        ZoBodyPart.Hair, ZoBodyPart.FaceHair, ZoBodyPart.Eyebrow, ZoBodyPart.Eye, ZoBodyPart.Nose, ZoBodyPart.Mouth,
        ZoBodyPart.Ear,
    ];

    /// <summary>Creature uuid to the last frame of its paid visit to the stylist.</summary>
    private readonly Dictionary<string, int> _stylistVisits = [];

    /// <summary>The stylist's fee, as the stylist's talk names it.</summary>
    private static int? StylistFee => PriceNamedIn([StylistChat], StylistPriceKey);

    /// <summary>The price of hiring a creature, as its hiring talk names it; none for a creature not for hire.</summary>
    private static int? HirePriceOf(Entity? candidate) =>
        candidate?.ChatTemplates?.Contains(HireChat) == true
            ? PriceNamedIn(candidate.ChatTemplates, HirePriceKey)
            : null;

    /// <summary>The whole coins that the answers of these dialogues name under a key, as the client reads them.</summary>
    private static int? PriceNamedIn(IEnumerable<string> chats, string key) =>
        chats.Select(TemplateMgr.Instance.ChatTemplates.GetItem).OfType<ZoChat>()
            .SelectMany(chat => chat.Questions?.Values ?? Enumerable.Empty<ZoQuestion>())
            .SelectMany(question => question.A?.Values ?? Enumerable.Empty<ZoAnswer>())
            .Select(answer => answer.ExtraInfo?.GetValueOrDefault(key, float.NaN) ?? float.NaN)
            .Where(float.IsFinite)
            .Select(price => (int?)Math.Max(0, (int)MathF.Floor(price)))
            .Max();
}
