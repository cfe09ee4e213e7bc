namespace Zendu.Desktop.Tests.Support;

/// <summary>Preferences files of players in known states, to write into a data folder before the program starts.</summary>
internal static class PlayerData
{
    /// <summary>A player who has finished the tutorial: the boot goes to the home screen.</summary>
    public const string FinishedTutorial =
        "{\"StringData\":[{\"Key\":\"user_GamePrefs\",\"Value\":\"{\\\"version\\\":0,\\\"startAppCnt\\\":1,\\\"lastLoginTime\\\":0,"
        + "\\\"hasFreeRedPack\\\":true,\\\"hasFinishTutorial\\\":true,\\\"hasFinishMerge11\\\":false,\\\"itemLists\\\":{\\\"0\\\":3},"
        + "\\\"hasUseItemHint\\\":true,\\\"bestScore\\\":0,\\\"score\\\":0,\\\"progress\\\":[]}\"}],\"IntData\":[],\"UintData\":[],\"FloatData\":[],\"BoolData\":[]}";

    public const string PrefsFile = "prefsData.txt";
}
