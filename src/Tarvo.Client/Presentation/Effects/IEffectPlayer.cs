namespace ZoClient.Effects;

/// <summary>Plays one kind of effect, named by its id, wherever the server or the client asks for it.</summary>
public interface IEffectPlayer
{
    string GetEffectId();

    /// <summary>Shows the effect; on the main thread.</summary>
    void Play(GeneralProps props);

    /// <summary>Applies the effect's change to the local copy of the world; on the router thread.</summary>
    void UpdateData(GeneralProps props, RoomDataMgr dataMgr)
    {
    }

    /// <summary>Plays the effect with made-up props, from a developer's command line.</summary>
    /// <param name="cmdText">The whole line: "/TestEffect", the id, then the arguments, split at single spaces.</param>
    void Test(string cmdText) => this.DefaultTest();
}
