namespace ZoServer.Simulation;

// What the server charges: the prices that the game's dialogues name, whatever a request says.
public sealed partial class RoomDataActor
{
    private const string HireAction = "hire_member", StylistAction = "open_face_panel";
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

    /// <summary>Whether an amount is a fee that a stylist's talk names, whole coins as the client pays them.</summary>
    private static bool IsStylistFee(int amount) =>
        AnswersOf(TemplateMgr.Instance.ChatTemplates.Items().Select(chat => chat.Value))
            .Where(answer => answer.Action == StylistAction)
            .Any(answer => WholeCoins(answer.ExtraInfo?.GetValueOrDefault(StylistPriceKey, float.NaN)) == amount);

    /// <summary>Whether the creature's talk offers the stylist's work.</summary>
    private static bool IsStylist(Entity creature) =>
        AnswersOf((creature.ChatTemplates ?? []).Select(TemplateMgr.Instance.ChatTemplates.GetItem))
            .Any(answer => answer.Action == StylistAction);

    /// <summary>
    /// The price of hiring a creature whose talk offers it for hire: the price that its talk names, and nothing when
    /// it names none; no price for a creature not for hire.
    /// </summary>
    private static int? HirePriceOf(Entity? candidate)
    {
        var answers = AnswersOf((candidate?.ChatTemplates ?? []).Select(TemplateMgr.Instance.ChatTemplates.GetItem))
            .ToList();
        if (!answers.Exists(answer => answer.Action == HireAction))
            return null;

        return answers.Select(answer => WholeCoins(answer.ExtraInfo?.GetValueOrDefault(HirePriceKey, float.NaN)))
            .Max() ?? 0;
    }

    private static IEnumerable<ZoAnswer> AnswersOf(IEnumerable<ZoChat?> chats) =>
        chats.OfType<ZoChat>()
            .SelectMany(chat => chat.Questions?.Values ?? Enumerable.Empty<ZoQuestion>())
            .SelectMany(question => question.A?.Values ?? Enumerable.Empty<ZoAnswer>());

    private static int? WholeCoins(float? price) =>
        price is { } named && float.IsFinite(named) ? Math.Max(0, (int)MathF.Floor(named)) : null;
}
