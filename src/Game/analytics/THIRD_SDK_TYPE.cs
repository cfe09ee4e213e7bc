namespace Zendu.Analytics;

/// <summary>The outside services behind <see cref="Services.ThirdSDK"/> (value 2 is not used).</summary>
public enum THIRD_SDK_TYPE
{
    TST_FIREBASE = 0,
    TST_FACEBOOK = 1,
    TST_APPSFLYER = 3,
    TST_GDTACTION = 4,
    TST_REYUN = 5,
    TST_UMENG = 6,
    TST_TKDATA = 7,
}
