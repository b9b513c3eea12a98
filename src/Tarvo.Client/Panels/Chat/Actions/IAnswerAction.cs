namespace ZoClient.UI.Panels;

/// <summary>What picking an answer does beyond moving to the next question.</summary>
public interface IAnswerAction : IClientController
{
    /// <summary>Says that the action moves the dialogue on by itself once the server has replied.</summary>
    static readonly string AsyncQid = "AsyncQid";

    string GetAnswerId();

    /// <returns>The next question's id, null to go on as a plain answer, or <see cref="AsyncQid"/>.</returns>
    string? Execute(ZoAnswer answer);
}
