namespace Zendu.Analytics;

/// <summary>Events the outside services report back to the game through <see cref="ThirdEvent"/> (values 9 to 11 are not used).</summary>
public enum THIRD_EVENT_TYPE
{
    TET_FIREBASE_INIT_COMPLETE = 0,
    TET_FIREBASE_INIT_FAILURE = 1,
    TET_FIREBASE_LOGIN_UPDATE = 2,
    TET_FIREBASE_LOGIN_SUCCESS = 3,
    TET_FIREBASE_LOGOUT = 4,
    TET_FB_INIT_COMPLETE = 5,
    TET_FB_LOGIN_SUCCESS = 6,
    TET_FB_SHARE = 7,
    TET_FB_INVITE = 8,
    TET_FCM_MESSAGE = 12,
    TET_NOTIFICATIONS_CLICK = 13,
    TET_NOTIFICATIONS_MESSAGE = 14,
    TET_REMOTE_CONFIG_SUCCESS = 15,
    TET_FIREBASE_GET_USER_DATA = 16,
    TET_GOOGLE_LOGIN_FAILURE = 17,
}
