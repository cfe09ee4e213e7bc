namespace Zendu.Desktop.Tests.Crash;

/// <summary>The most a lane's data folder has held so far: what a later kill must not take away.</summary>
internal sealed class FolderRecord
{
    public bool HadPrefs { get; private set; }
    public bool HadEnginePrefs { get; private set; }
    public bool HadRecord { get; private set; }
    public bool TutorialDone { get; private set; }
    public int BestScore { get; private set; }

    public void Update(SavedFolder folder)
    {
        HadPrefs |= folder.HasPrefs;
        HadEnginePrefs |= folder.HasEnginePrefs;
        HadRecord |= folder.HasRecord;
        TutorialDone |= folder.TutorialDone;
        BestScore = Math.Max(BestScore, folder.BestScore);
    }
}
