namespace Zendu.Core.Events;

/// <summary>The ids of <see cref="EventManager"/>; <see cref="MAX_Tag"/> is the table size, not an event.</summary>
public enum EventID
{
    None = 0,
    UI_OnLoad_GameScene = 1,
    UI_Game_Reset = 2,
    UI_Game_Undo = 3,
    UI_Game_Hint = 4,
    UI_Game_HintStatus = 5,
    UI_Set_GameHintButtonInteractable = 6,
    UI_Game_Skip = 7,
    UI_Skip_NewbieGuide = 8,
    UI_Game_Completed = 9,
    Data_PlayerItem_Changed = 10,
    TASK_GAME_TIME_UPDATE = 11,
    TASK_GAME_VIDEO_UPDATE = 12,
    TASK_NEW_REWARD = 13,
    TASK_NEXT_REWARD_ITEM = 14,
    UI_UPDATE_CUTOUT = 15,
    UI_PAUSE_RED_DOT = 16,
    MAX_Tag = 17,
}
