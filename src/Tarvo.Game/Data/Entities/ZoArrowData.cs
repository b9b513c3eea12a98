/*
 * Describes a projectile and converts it to and from the untyped lists of GeneralProps. The lists
 * carry no names, so ToProps and TryFromProps must agree on the position of each value.
 */
namespace ZoServer.Data;

/// <summary>A projectile in flight; a melee blow is one too.</summary>
[MessagePackObject]
public sealed class ZoArrowData
{
    [Key(0), AllowNull] public string ArrowUuid;
    [Key(1)] public int StartFrame;
    [Key(2)] public int ValidDuration;
    [Key(5)] public float Speed;
    [Key(6), AllowNull] public string SrcUuid;
    [Key(7), AllowNull] public string DstUuid;

    /// <summary>Not carried by <see cref="ToProps"/>.</summary>
    [Key(8)] public bool IsMelee;

    public GeneralProps ToProps() => new()
    {
        strings = [ArrowUuid, SrcUuid, DstUuid],
        ints = [StartFrame, ValidDuration],
        floats = [Speed],
    };

    public static bool TryFromProps(GeneralProps props, [NotNullWhen(true)] out ZoArrowData? arrowData)
    {
        arrowData = null;
        // A null or too short list fails the match and yields false, while extra elements at the
        // end are ignored.
        if (props.strings is not [var arrow, var src, var dst, ..] || props.ints is not [var start, var duration, ..]
            || props.floats is not [var speed, ..])
            return false;

        // IsMelee keeps its default of false, whatever the projectile was before ToProps.
        arrowData = new()
        {
            ArrowUuid = arrow,
            SrcUuid = src,
            DstUuid = dst,
            StartFrame = start,
            ValidDuration = duration,
            Speed = speed,
        };
        return true;
    }
}
