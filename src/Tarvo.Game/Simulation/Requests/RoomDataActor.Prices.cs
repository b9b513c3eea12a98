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
    /// The price of hiring a creature: the price that the talk the player answered names, which the client asks, so
    /// long as one of the creature's talks that offer the hire names it; otherwise the highest that any of them
    /// names. A talk that names none offers the hire for nothing; a creature no talk offers for hire has no price.
    /// </summary>
    private static int? HirePriceOf(Entity? candidate, int asked)
    {
        var prices = (candidate?.ChatTemplates ?? []).Select(TemplateMgr.Instance.ChatTemplates.GetItem)
            .Select(talk => AnswersOf([talk]).ToList())
            .Where(answers => answers.Exists(answer => answer.Action == HireAction))
            .SelectMany(answers => answers
                .Select(answer => WholeCoins(answer.ExtraInfo?.GetValueOrDefault(HirePriceKey, float.NaN)))
                .OfType<int>().DefaultIfEmpty(0))
            .ToHashSet();
        if (prices.Count == 0)
            return null;
        return prices.Contains(asked) ? asked : prices.Max();
    }

    private static IEnumerable<ZoAnswer> AnswersOf(IEnumerable<ZoChat?> chats) =>
        chats.OfType<ZoChat>()
            .SelectMany(chat => chat.Questions?.Values ?? Enumerable.Empty<ZoQuestion>())
            .SelectMany(question => question.A?.Values ?? Enumerable.Empty<ZoAnswer>());

    private static int? WholeCoins(float? price) =>
        price is { } named && float.IsFinite(named) ? Math.Max(0, (int)MathF.Floor(named)) : null;
}
