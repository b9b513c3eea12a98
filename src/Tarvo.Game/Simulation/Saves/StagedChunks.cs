namespace ZoServer.Simulation;

/// <summary>
/// The chunk files that lay in the stage when a save began. The world goes on staging chunks while they are copied,
/// so a file is copied before it is replaced: the slot shows one moment, and the newer file stays in the stage.
/// </summary>
internal sealed class StagedChunks
{
    private readonly Lock _gate = new();
    private readonly string _stageFolder;
    private readonly string _saveFolder;
    private readonly string[] _files;

    /// <summary>Shared with the copying thread, under the gate.</summary>
    private readonly HashSet<string> _notYetCopied;

    /// <summary>The files that the world has not replaced since; only the server thread uses it.</summary>
    private readonly HashSet<string> _unchanged;

    public StagedChunks(string stageFolder, string saveFolder)
    {
        _stageFolder = Directory.CreateDirectory(Path.Combine(stageFolder, WorldSaves.ChunkFolder)).FullName;
        _saveFolder = Directory.CreateDirectory(Path.Combine(saveFolder, WorldSaves.ChunkFolder)).FullName;
        _files = [.. Directory.EnumerateFiles(_stageFolder, "*.json").Select(Path.GetFileName).OfType<string>()];
        _notYetCopied = [.. _files];
        _unchanged = [.. _files];
    }

    public void CopyAll()
    {
        foreach (var file in _files)
            CopyOnce(file);
    }

    /// <summary>Called before the world writes a chunk into the stage.</summary>
    public void BeforeReplacing(int chunkKey)
    {
        var file = FormattableString.Invariant($"{chunkKey}.json");
        CopyOnce(file);
        _unchanged.Remove(file);
    }

    /// <summary>The save has failed: nothing more goes into its folder.</summary>
    public void Abandon()
    {
        lock (_gate)
            _notYetCopied.Clear();
    }

    /// <summary>Deletes stage files that the finished slot holds too; false when none is left.</summary>
    public bool DeleteSaved(int maxFiles)
    {
        foreach (var file in _unchanged.Take(maxFiles).ToArray())
        {
            _unchanged.Remove(file);
            File.Delete(Path.Combine(_stageFolder, file));
        }

        return _unchanged.Count > 0;
    }

    private void CopyOnce(string file)
    {
        lock (_gate)
        {
            if (!_notYetCopied.Contains(file))
                return;

            File.Copy(Path.Combine(_stageFolder, file), Path.Combine(_saveFolder, file), overwrite: true);
            _notYetCopied.Remove(file);
        }
    }
}
