/*
 * Names the entries of the preferences store, so that the code writing a value and the code
 * reading it agree on one string. The strings are part of the saved data: changing one leaves the
 * value already stored under the old string unread, and the reader gets its default. No two
 * constants here share a string, which keeps entries from overwriting one another.
 */
namespace Zendu.Data.Prefs;

/// <summary>Key names of the preferences store. Only the sound, language, push and ad-unlock keys are in use; the rest are reserved.</summary>
public static class PrefsKey
{
    public const string KEY_GAME_DATA = "game_data";
    public const string CHAR_COIN = "char_coin";
    public const string CHAR_STAR = "char_star";
    public const string NORMAL_CUR_LEVEL = "normal_cur_level";
    public const string NORMAL_CUR_LEVEL_DATA = "normal_cur_level_data";
    public const string NORMAL_FINISHED_LEVEL = "normal_finished_level";
    /// <summary>
    /// The constant and its stored string differ here, so search saved data for
    /// "is_unlock_free_coin".
    /// </summary>
    public const string UNLOCK_FREE_COIN = "is_unlock_free_coin";
    public const string APP_IS_RATE_UNLOCK = "app_is_rate_unlock";
    public const string APP_IS_RATED = "app_is_rated";
    public const string APP_LAST_RATE_TIME = "app_last_rate_time";
    public const string APP_COMPLETE_LEVELS = "app_complete_levels";
    public const string APP_IS_AD_UNLOCK = "app_is_ad_unlock";
    public const string APP_IS_BANNER_AD_UNLOCK = "app_is_banner_ad_unlock";
    public const string APP_IS_PAUSE_AD_UNLOCK = "app_is_pause_ad_unlock";
    public const string APP_IS_REWARD_AD_UNLOCK = "app_is_reward_ad_unlock";
    /// <summary>
    /// The spelling inside the quotes is what gets stored, so it has to stay exactly as it is.
    /// </summary>
    public const string APP_FIRSH_SHOW_INT_AD = "app_is_firsh_show_int_ad";
    public const string KEY_IS_COIN_TIP_USER = "is_coin_tip_user";
    public const string FRAME_RATE = "frame_rate";
    public const string IS_SEND_DEVICE_INFO = "is_send_device_info";
    public const string TUTORIAL_FINISH_IDS = "tutorial_finish_ids";
    public const string IS_UNLOCK_TRY_DAILY = "is_unlock_try_daily";
    public const string UNLOCK_TRY_GUIDE = "is_try_guide";
    public const string KEY_SOUND_EFFECT = "sound_effect";
    public const string KEY_SOUND_MUSIC = "sound_music";
    public const string KEY_LANG = "lang";
    public const string KEY_PUSH_ENABLE = "enable_push";
    public const string KEY_HIGHT_SCORE = "hight_score";
}
