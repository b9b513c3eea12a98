namespace ZoServer.Rules;

/// <summary>Makes one named buff.</summary>
public interface IZoBuffCreator
{
    string GetBuffName();

    ZoBuff Create();
}
