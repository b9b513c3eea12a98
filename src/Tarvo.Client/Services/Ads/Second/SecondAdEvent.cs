namespace ZoClient.Services;

/// <summary>What the second network's callbacks report to the main thread.</summary>
public enum SecondAdEvent
{
    Close = 0,
    Loaded = 1,
    Reward = 2,
}
