namespace ZoClient;

/// <summary>Place items entered a team's plan.</summary>
public readonly record struct AddToPlanEvent(HashSet<string> PlanUuidSet);

/// <summary>Place items left a team's plan.</summary>
public readonly record struct DelPlanEvent(HashSet<string> PlanUuidSet);

/// <summary>An answer that a dialogue may be waiting for.</summary>
public readonly record struct ChatAsyncEvent(ZoMessage Msg);

/// <summary>An entity's portrait is out of date.</summary>
public readonly record struct UpdateAvatarEvent(string EntityUuid);
