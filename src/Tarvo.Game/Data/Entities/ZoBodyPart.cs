namespace ZoServer.Data;

/// <summary>A swappable part of an entity's model; the first five match the equipment slots.</summary>
public enum ZoBodyPart
{
    Head,
    Chest,
    Hand,
    Leg,
    Foot,
    Hair,
    FaceHair,
    Nose,
    Eyebrow,
    Eye,
    Ear,
    Mouth,
    Global,
}
