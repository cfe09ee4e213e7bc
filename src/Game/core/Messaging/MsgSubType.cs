/*
 * Message keeps one box per value in an array indexed by the number, which relies on the values
 * running from 0 without gaps; a value after a gap would be boxed anew on each send.
 */
namespace Zendu.Core.Messaging;

/// <summary>Values that travel as the payload of some messages (for example GAME_PLAY_STATE).</summary>
public enum MsgSubType
{
    LEFT_KEY = 0,
    RIGHT_KEY = 1,
    JUMP_KEY = 2,
    ATTACK_KEY = 3,
    ACTIVE = 4,
    INACTIVE = 5,
    CLICK_CORRECT = 6,
    CLICK_ERROR = 7,
    CAMERA_NO_OFFSET = 8,
    CAMERA_HAS_OFFSET = 9,
    CAMERA_FREEZE = 10,
    CAMERA_ACTIVE = 11,
    CAMERA_LOADING_OPEN = 12,
    CAMERA_LOADING_CLOSE = 13,
    CAMERA_FOCUS_ON = 14,
    CAMERA_FOCUS_OFF = 15,
    CAMERA_SHAKE = 16,
    AD_Native = 17,
    GAME_PAUSE = 18,
    GAME_RESUME = 19,
    GAME_STOP = 20,
    LUCKLY_SPIN_OPEN = 21,
    UI_HOME = 22,
    REFRESH_SCORE = 23,
    REFRESH_MAX_SCORE = 24,
}
