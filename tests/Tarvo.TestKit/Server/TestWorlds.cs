namespace Tarvo.TestKit;

/// <summary>Makes and opens worlds as the game does, but small enough to load in a few ticks.</summary>
public static class TestWorlds
{
    public const string Name = "world";

    /// <summary>A world that was never saved, from the loaded content, on a port that the system picks.</summary>
    /// <param name="flatLand">Dry land with nothing on it, instead of the generated sea, plants and villages.</param>
    public static RoomConfig New(bool flatLand = true)
    {
        var config = TemplateMgr.Instance.RoomConfigTemplates.CreateItemFrom("default")
            ?? throw new InvalidOperationException("The content has no default world.");
        config.uuid = Name;
        config.GameVersion = TemplateMgr.GameVersion;
        config.StageSlot = RoomConfig.StageSlotName;
        config.SaveSlot = RoomConfig.SaveSlotName;
        config.VersionSlot = RoomConfig.InitSlotName;
        config.SlotUuid = RoomConfig.InitSlotName;
        config.serverPort = 0;
        config.userChunkLoadRadius = 1;
        if (flatLand)
            Flatten(config);
        return config;
    }

    /// <summary>Opens the world from its newest slot, or as the new world when it has none.</summary>
    /// <param name="newWorld">The world as it is before its first save.</param>
    /// <param name="configure">Changes the settings of the world that is opened, saved or new.</param>
    public static RoomServer Open(RoomConfig newWorld, Action<RoomConfig>? configure = null)
    {
        var worldLock = WorldLock.Acquire(newWorld.uuid);
        if (WorldSaves.PrepareStage(worldLock, WorldSaves.NewestSlot(newWorld.uuid) ?? newWorld) is { } config)
        {
            configure?.Invoke(config);
            return new RoomServer("server-" + Guid.NewGuid(), config, new ActorMgr(), worldLock);
        }

        worldLock.Dispose();
        throw new InvalidOperationException("The stage could not be prepared.");
    }

    private static void Flatten(RoomConfig config)
    {
        config.seaLevel = -1;
        config.biomeRandomConfig = new StringRandomTree();
        foreach (var biome in config.biomeUnitConfig.Values)
            biome.itemRandomTree = null;
    }
}
