namespace Zendu.Core.Messaging;

/// <summary>
/// The app's notification keys on the message bus. Values 2, 6 and 21 are unused and left out;
/// the numbers are part of the vocabulary and never change.
/// </summary>
public enum MsgType
{
    CLOUD_FADE_OVER = 0,
    COIN_FLY_END = 1,
    /// <summary>Payload null: the rewarded video's state changed.</summary>
    ADS_STATE_CHANGE = 3,
    PASS_NORMAL_LEVEL = 4,
    /// <summary>Payload bool: true when a full-screen ad is shown, false when it closes.</summary>
    ADS_WATCH_CHANGE = 5,
    APP_RESUME = 7,
    CLAIM_REWARD = 8,
    CLAIM_REWARD_SHOW = 9,
    EXCHANGE_ITEM = 10,
    CLOSE_LOADING_TIP = 11,
    GAME_INITIALIZED = 12,
    /// <summary>Payload <see cref="MsgSubType"/>: GAME_PAUSE, GAME_RESUME or GAME_STOP.</summary>
    GAME_PLAY_STATE = 13,
    /// <summary>Payload null.</summary>
    GAME_REVIVAL = 14,
    /// <summary>Payload null.</summary>
    GAME_RESTART = 15,
    /// <summary>Payload string "LaunchHome".</summary>
    BACK_HOME = 16,
    LEVEL_INITIALIZED = 17,
    ITEM_COLLECT = 18,
    ITEM_USE = 19,
    ITEM_CHANGE = 20,
    FAKE_GAME_PAD_KEY_DOWN = 22,
    FAKE_GAME_PAD_KEY_UP = 23,
    GAME_PAD_KEY_DOUBLE = 24,
    GAME_PAD_KEY_DOWN = 25,
    GAME_PAD_KEY_UP = 26,
    GAME_PAD_STATUS = 27,
    GAME_PAD_CLICK = 28,
    CAMERA_ACTION = 29,
    OPEN_UI = 30,
    CLOSE_UI = 31,
    GAME_UI_ACTION = 32,
    /// <summary>Payload <see cref="MsgSubType.AD_Native"/>.</summary>
    AD_CLICK = 33,
    CLICK_PUSH = 34,
    /// <summary>Payload null: the language changed.</summary>
    CHANGE_LANGUAGE = 35,
    SCORE_UPDATE = 36,
    ON_CIRCLE_COMBINE = 37,
    /// <summary>Payload null.</summary>
    ON_TRIGGER_RED = 38,
    /// <summary>Payload null: the board tutorial completed.</summary>
    TUTORIAL_FINISH = 39,
    TUTORIAL_START = 40,
    /// <summary>Payload the shared <see cref="MsgScoreUpdate"/>.</summary>
    ShowScoreEffect = 41,
    /// <summary>Payload null.</summary>
    USE_ITEM = 42,
    ON_ITEM_GET = 43,
    BATTLE_REFRESH_UI = 44,
    TOMORROW_COMMING = 45,
    BATTLE_NOTIFY = 46,
}
