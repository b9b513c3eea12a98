namespace ZoClient.Display.SharedComp;

/// <summary>Makes a tree hop each time the blow of the entity chopping it lands.</summary>
[Requires(typeof(ObjPoolEventComp))]
public sealed class CutTreeEffect : AbsEffect, IClientController
{
    public Dictionary<int, Type>? eventHandlers { get; set; }

    /// <param name="props">The name of the animation's event and the entity that chops; a third string is not read.</param>
    public override void Play(GeneralProps props)
    {
        if (props.strings is not [var animEvent, var opEntity, _, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("CutTree Effect Must Has Three Params");
            return;
        }

        this.SubscribeEvent<ZoEngineAnimEvent>(moment =>
        {
            if (moment.EventName == animEvent && moment.SenderUuid == opEntity)
                Hop.Play(Owner);
        });
    }

    public override void Stop()
    {
    }

    // A tree given back to its pool forgets who chopped it.
    protected override void Created() => Owner.Require<ObjPoolEventComp>().OnRemove += this.UnSubscribeAllEvent;

    protected override void Disabled() => this.UnSubscribeAllEvent();

    protected override void Destroyed() => this.UnSubscribeAllEvent();
}
