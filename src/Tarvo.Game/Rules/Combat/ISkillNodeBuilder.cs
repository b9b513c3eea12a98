namespace ZoServer.Rules;

/// <summary>Makes the tree node that performs one named skill.</summary>
public interface ISkillNodeBuilder
{
    string GetSkillName();

    BTNode BuildNode(string? selfUuid, string? targetUuid);
}
