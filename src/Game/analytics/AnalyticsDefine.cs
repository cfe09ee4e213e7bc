/*
 * Holds only compile-time string constants, in three groups that fit the arguments of
 * AnalyticsTool.EventBuild: an event name first, then parameter keys, each followed by its value.
 * EventBuild passes names and keys on unchanged, so editing a text here changes what the services
 * receive. All three groups are plain strings, so the compiler does not notice a value used where
 * a key belongs.
 */
namespace Zendu.Analytics;

/// <summary>
/// The analytics vocabulary: event names, parameter keys and parameter values. Only some of the
/// events are sent by this game; the rest name events of the wider vocabulary the services share.
/// </summary>
public static class AnalyticsDefine
{
    // Events.
    public const string DEVICE_INFO = "Device_Info";
    public const string APP_LOAD_START = "APP_LOAD_START";
    public const string APP_LOAD_FINISH = "APP_LOAD_FINISH";
    /// <summary>
    /// The text cannot be worked out from the constant's name: here the word order differs, and
    /// other events differ in case or underscores. Search logged events by the text.
    /// </summary>
    public const string SWITCH_FRAME_RATE = "Frame_Rate_Switch";
    public const string DEFAULT_FRAME_RATE = "Frame_Rate_Default";
    public const string RED_INIT = "RED_INIT";
    public const string RED_GET = "RED_GET";
    public const string RED_OPEN_SEND = "RED_OPEN_SEND";
    public const string RED_OPEN_FINISH = "RED_OPEN_FINISH";
    public const string RED_SAVE_SEND = "RED_SAVE_SEND";
    public const string RED_SAVE_FINISH = "RED_SAVE_FINISH";
    public const string RED_REDRAW_SEND = "RED_REDRAW_SEND";
    public const string RED_REDRAW_FINISH = "RED_REDRAW_FINISH";
    public const string RED_RECIEVE_FIRST = "RedRecieveFirst";
    public const string RED_RECIEVE_FIVE = "RedRecieveFive";
    public const string RED_RECIEVE_FIFTY = "RedRecieveFifty";
    public const string AD_REQUEST = "AD_Request";
    public const string AD_RESPONSE = "AD_Response";
    public const string AD_REQUIRE = "AD_Require";
    public const string AD_SHOW = "AD_Show";
    public const string AD_SHOW_FAILED = "AD_ShowFailed";
    public const string AD_CLICK = "AD_Click";
    public const string ITEM_PRODUCE = "Item_Produce";
    public const string ITEM_CONSUME = "Item_Consume";
    public const string LEVEL_START = "Level_Start";
    public const string LEVEL_FINISH = "Level_Finish";
    public const string LEVEL_PUNISHED = "Level_Punished";
    public const string LEVEL_REVIVE = "Level_Revive";
    public const string LEVEL_GIVEUP = "Level_Giveup";
    public const string LEVEL_RESTART = "Level_Restart";
    public const string CHECK_UPDATE = "CHECK_UPDATE";
    public const string PAGE_SHOW = "Page_Show";
    public const string PAGE_CLOSE = "Page_Close";
    public const string BUTTON_CLICK = "Button_Click";
    public const string WORLDMAP_CHOSELEVEL = "WorldMap_ChoseLevel";
    public const string NOTIFICATION_RECEIVE = "Notification_Receive";
    public const string NOTIFICATION_CLICK = "Notification_Click";
    public const string NOTIFICATION_SCHEDULE = "Notification_Schedule";
    /// <summary>
    /// These texts have no underscore and are separate events from the level ones: "GameRestart"
    /// and "Level_Restart" are counted apart.
    /// </summary>
    public const string GAME_START = "GameStart";
    public const string GAME_FINISh = "GameFinish";
    public const string GAME_Resurrection = "GameResurrection";
    public const string GAME_RESTART = "GameRestart";

    // Parameter keys.
    public const string SOURCE = "source";
    public const string VOL = "vol";
    public const string STORAGE = "storage";
    public const string LEVEL = "level";
    public const string SPOT = "spot";
    public const string TOKEN = "token";
    public const string REWARD = "reward";
    /// <summary>
    /// Only some ad keys keep the "ad" prefix in their text; the load time, network and message
    /// keys are sent as "loadTime", "network" and "msg".
    /// </summary>
    public const string AD_GROUP = "adgroup";
    public const string AD_UNIT = "adunit";
    public const string AD_KEY = "adkey";
    public const string AD_TYPE = "adtype";
    public const string PLATFORM = "platform";
    public const string AD_LOAD_TIME = "loadTime";
    public const string AD_NETWORK = "network";
    public const string AD_MSG = "msg";
    public const string MAXLV = "maxlv";
    public const string LIFE = "life";
    public const string COIN = "coin";
    public const string STAR = "star";
    public const string DIAMOND = "diamond";
    public const string BALL = "ball";
    public const string VITALITY = "vitality";
    public const string EXTRA = "extra";
    /// <summary>
    /// The win keys differ from "coin", "star" and "diamond", so one event can carry both, for
    /// example coin=120 and coin_win=20.
    /// </summary>
    public const string COIN_WIN = "coin_win";
    public const string STAR_WIN = "star_win";
    public const string DIAMOND_WIN = "diamond_win";
    public const string TYPE = "type";
    public const string ENEMY = "enemy";
    /// <summary>
    /// The pair form of EventBuild takes text only, so the caller formats the number. The map form
    /// accepts a float and writes it with a dot, 2.5f becoming "2.5".
    /// </summary>
    public const string POSITION_X = "position_x";
    public const string POSITION_Y = "position_y";
    public const string FATAL = "fatal";
    public const string FLAG = "flag";
    public const string PAYMENT = "payment";
    /// <summary>
    /// Same text as SOURCE, so one event can hold only one of the two. Passing both in the pair
    /// form of EventBuild throws, because the second "source" is already in the map.
    /// </summary>
    public const string RESTART_SOURCE = "source";
    /// <summary>
    /// Starts with a capital, unlike the other keys. The parameter maps compare keys by exact case,
    /// so "Page" and "page" would be two parameters.
    /// </summary>
    public const string PAGE = "Page";
    public const string LEVEL_TIME = "level_time";

    // Parameter values.
    public const string PUNISHED_FALL = "fall";
    public const string PUNISHED_ENEMY = "enemy";
    public const string PUNISHED_TIME = "tiime";
    /// <summary>
    /// Same text as the COIN key but meant for the value position: PAYMENT followed by this
    /// constant gives payment=coin, while COIN followed by "50" gives coin=50.
    /// </summary>
    public const string REVIVE_PAYMENT_COIN = "coin";
    public const string REVIVE_PAYMENT_VIDEOADS = "videoads";
    /// <summary>
    /// Fits the value position after RESTART_SOURCE, giving source=revive or, with the next
    /// constant, source=pause.
    /// </summary>
    public const string RESTART_SOURCE_REVIVE = "revive";
    public const string RESTART_SOURCE_PAUSE = "pause";
    public const string COLLECT_STAR = "collect_star";
}
