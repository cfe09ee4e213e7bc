namespace Zendu.Desktop.Tests.Crash;

/// <summary>
/// What a lane's data folder has held so far, which a later kill must not take away. A loss is
/// reported once: the record then follows the folder, so later runs are judged from there.
/// </summary>
internal sealed class FolderRecord
{
    private readonly HashSet<string> _corruptCopies = new(StringComparer.Ordinal);

    public bool HadPrefs { get; private set; }
    public bool HadEnginePrefs { get; private set; }
    public bool HadRecord { get; private set; }
    public bool TutorialDone { get; private set; }
    public int BestScore { get; private set; }

    /// <summary>The corrupt copies in the folder not seen before (each broken file is counted once).</summary>
    public List<string> NewCorruptCopies(SavedFolder folder)
        => folder.Names.Where(n => n.Contains(".corrupt-", StringComparison.Ordinal) && _corruptCopies.Add(n)).ToList();

    public void Update(SavedFolder folder)
    {
        HadPrefs |= folder.HasPrefs;
        HadEnginePrefs |= folder.HasEnginePrefs;
        HadRecord = folder.HasRecord;
        TutorialDone = folder.TutorialDone;
        BestScore = folder.BestScore;
    }
}
