/*
 * Each value is a direct index into the handler table of HUIEventManager, which reads the enum's
 * bits as an int, so the underlying type must stay int. Numbers differ from EventID: UI_Game_Undo
 * is 4 here but 3 there.
 */
namespace Zendu.Core.Events;

/// <summary>The ids of <see cref="HUIEventManager"/>; <see cref="MAX_Tag"/> is the table size, not an event.</summary>
#pragma warning disable IDE1006 // the system's own name
public enum enUIEventID
#pragma warning restore IDE1006
{
    /// <summary>
    /// Clear resets a pooled event to this id, yet 0 passes the range check and has its own table
    /// slot.
    /// </summary>
    None = 0,
    UI_Game_Reset = 1,
    UI_Game_Hint = 2,
    UI_Game_HintStatus = 3,
    UI_Game_Undo = 4,
    UI_Game_Completed = 5,
    UI_Set_GameHitButtonInteractable = 6,
    UI_Set_GameHintButtonEnable = 7,
    UI_Set_UndoButtonInteractable = 8,
    UI_Game_Skip = 9,
    UI_OnLoad_GameScene = 10,
    UI_Skip_NewbieGuide = 11,
    UI_Disable_GameViewButtons = 12,
    UI_Enable_GameViewUndoButton = 13,
    UI_Close_Shop = 14,
    Data_PlayerExp_Changed = 15,
    Data_PlayerExp_ChangeLog = 16,
    Data_PlayerCoin_Changed = 17,
    Data_PlayerVit_Changed = 18,
    Data_PlayerStar_Changed = 19,
    Data_PlayerLevel_Changed = 20,
    Data_HalfOverTime_Changed = 21,
    Data_UnLockNewGame = 22,
    UI_Refresh_UnLockGame = 23,
    UI_Refresh_UnLockDailyMatch = 24,
    Time_SingleGamePlayTime = 25,
    Time_GamePlayTime = 26,
    TASK_GAME_TIME_UPDATE = 27,
    TASK_GAME_VIDEO_UPDATE = 28,
    TASK_NEW_REWARD = 29,
    TASK_NEXT_REWARD_ITEM = 30,
    UI_UPDATE_CUTOUT = 31,
    UI_PAUSE_RED_DOT = 32,
    Data_UnLockSection = 33,
    /// <summary>
    /// Must stay one above the highest id: 34 gives slots 0 to 33, and using 34 itself throws.
    /// </summary>
    MAX_Tag = 34,
}
