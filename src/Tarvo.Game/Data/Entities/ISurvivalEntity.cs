namespace ZoServer.Data;

/// <summary>Anything that has survival and combat numbers, by <see cref="SurvivalProp"/> name.</summary>
public interface ISurvivalEntity
{
    Dictionary<string, int> Props { get; set; }
}
