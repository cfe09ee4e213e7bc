using System.Globalization;
using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Session;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.UI.Screens.Game;

/// <summary>
/// The item button: it shows how many magnets the player holds, offers a rewarded video for a free
/// one when there is none, explains the item once before its first use, and announces a use with
/// <see cref="MsgType.USE_ITEM"/>.
/// </summary>
public sealed class BtnUseItem : Behaviour
{
    public const string VideoSource = "BtnUseItem";
    public const string HintTitleKey = "LB_UI_ITEM_HINT_TITLE";
    public const string HintContentKey = "LB_UI_ITEM_HINT_CONTENT";

    public Button? btn;

    /// <summary>Shown with no magnet: the face that offers a video.</summary>
    public GameObject? adGroup;

    /// <summary>Shown with at least one magnet: the face that offers a use.</summary>
    public GameObject? freeGroup;

    public Text? cntTxt;

    private Action<object?>? _onItemGet;

    protected override void Start()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(OnClick);
        RefreshUI();
        _onItemGet = OnItemGet;
        Message.AddListener(MsgType.ON_ITEM_GET, _onItemGet);
    }

    protected override void OnEnable() => RefreshUI();

    protected override void OnDestroy()
    {
        if (_onItemGet is not null) Message.RemoveListener(MsgType.ON_ITEM_GET, _onItemGet);
    }

    public void OnItemGet(object? obj) => RefreshUI();

    /// <summary>The count, and the face that fits it.</summary>
    public void RefreshUI()
    {
        var has = GameData.HasEnoughItem(ItemType.Magnetic, 1);
        if (cntTxt is not null) cntTxt.Value = GameData.GetItemCnt(ItemType.Magnetic).ToString(CultureInfo.InvariantCulture);
        if (adGroup is not null && adGroup.ActiveSelf == has) adGroup.SetActive(!has);
        if (freeGroup is not null && freeGroup.ActiveSelf != has) freeGroup.SetActive(has);
    }

    public void OnClick()
    {
        if (adGroup is null || !adGroup.ActiveSelf)
        {
            UseItem();
            return;
        }
        ScreenAds.RewardedVideo(VideoSource, () =>
        {
            GameData.ChangeItemCnt(ItemType.Magnetic, 1);
            UseItem();
        });
    }

    /// <summary>The first use opens the explanation, whose OK makes the use; later uses are announced at once.</summary>
    public void UseItem()
    {
        if (GameData.HasUseItemHint)
        {
            // The explanation's own words: the dialog's template carries none, and empty texts would show a blank panel.
            DialogContext.PushDialog(HintTitleKey, HintContentKey, () =>
            {
                GameData.HasUseItemHint = false;
                UseItem();
            }, null, false, UIType.ItemUseView);
            return;
        }
        Message.Send(MsgType.USE_ITEM);
        RefreshUI();
    }
}
