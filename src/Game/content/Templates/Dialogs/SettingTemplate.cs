/*
 * Builds the settings dialog from the Rows table, one switch per entry. Build walks the table from
 * top to bottom, and Row makes each strip with its badge, label and switch. Look draws the on and
 * off states, which are handed to an AutoToggle together with the setting they stand for. The
 * buttons that Row returns, followed by the close button, form the keyboard order.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Content.Templates.Dialogs;

/// <summary>The settings dialog: title, close button, and one row per switch (icon, name, on/off switch).</summary>
public sealed class SettingTemplate : ITemplateBuilder
{
    public static readonly Vector2 PanelSize = new(880f, 960f);
    public static readonly Vector2 SwitchSize = new(190f, 100f);

    public string Path => UIType.SettingView.Path;

    /// <summary>The rows: the switch's object name, its setting, icon and language key.</summary>
    public static IReadOnlyList<(string Name, AutoToggleType Type, string Icon, string Key)> Rows { get; } =
    [
        ("SoundToggle", AutoToggleType.SoundEffect, "sprites/ui/icon_sound_on", "LB_UI_SOUND"),
        ("MusicToggle", AutoToggleType.Music, "sprites/ui/icon_music_on", "LB_UI_MUSIC"),
        ("ShockToggle", AutoToggleType.Shock, "sprites/ui/icon_vibrate", "LB_UI_VIBRATION"),
        ("PushToggle", AutoToggleType.Push, "sprites/ui/icon_bell", "LB_UI_NOTIFICATION"),
    ];

    public GameObject Build()
    {
        var (root, view) = DialogParts.Root<SettingView>(UIType.SettingView.Name);
        var rt = root.Transform;
        var mask = DialogParts.Backdrop(rt);
        // The backdrop becomes a button as well, so the view can react to a tap outside the card.
        // It is left out of the keyboard order.
        view.mMaskBtn = mask.GameObject.AddComponent<Button>();
        var panel = DialogParts.Panel(DialogParts.SafeArea(rt), PanelSize, new Vector2(0f, 40f));
        DialogParts.Badge(panel, DialogParts.BlueButton, "sprites/ui/icon_settings", 170f, new Vector2(0f, PanelSize.Y / 2f));
        DialogParts.Text(panel, "Title", "LB_UI_SETTING_TITLE", DialogParts.TitleSize, DialogParts.Ink, new Vector2(700f, 90f), new Vector2(0f, 310f));
        view.mCloseBtn = DialogParts.CloseButton(panel);

        // Rows are 140 high and 160 apart, so the four centres fall at 150, -10, -170 and -330.
        // The last one ends at -400, with the card's edge at -480; a fifth would be centred at
        // -490, outside the card, unless PanelSize grows.
        var y = 150f;
        var order = new List<Button>();
        foreach (var (name, type, icon, key) in Rows)
        {
            order.Add(Row(panel, name, type, icon, key, y));
            y -= 160f;
        }
        order.Add(view.mCloseBtn);
        // Index 0 puts the first focus on the first row's switch.
        DialogParts.Keyboard(root, 0, [.. order]);

        ViewAnimations.AddTo(root, DialogParts.PanelPath, DialogParts.BackdropName);
        return root;
    }

    private static Button Row(RectTransform panel, string name, AutoToggleType type, string icon, string key, float y)
    {
        var row = UiBuilder.Image(panel, name + "Row", UiBuilder.Sprite(DialogParts.GreyButton), new Vector2(760f, 140f), UiBuilder.Center, new Vector2(0f, y));
        row.Type = ImageType.Sliced;
        row.Color = new Engine.Math.Color(1f, 1f, 1f, 0.3f);
        var r = row.Transform;
        var badge = DialogParts.Badge(r, DialogParts.BlueButton, icon, 96f, new Vector2(-300f, 4f));
        badge.GameObject.Name = "IconBadge";
        var label = DialogParts.Text(r, "Label", key, 50, DialogParts.Ink, new Vector2(360f, 80f), new Vector2(-50f, 4f));
        // Text centres its label, so the alignment is changed here: names of different length then
        // start at the same x, -230, just right of the badge.
        label.Label!.Alignment = Engine.UI.Texts.TextAnchor.MiddleLeft;

        var button = DialogParts.Button(r, name, DialogParts.GreyButton, SwitchSize, new Vector2(255f, 4f));
        // The button's own picture is only its hit area; the two looks draw the switch.
        button.TargetGraphic!.Color = new Engine.Math.Color(1f, 1f, 1f, 0f);
        // Both looks are left active here; AutoToggle gets them as openGo and closeGo.
        var on = Look(button.Transform, "On", DialogParts.GreenButton, knobRight: true);
        var off = Look(button.Transform, "Off", DialogParts.GreyButton, knobRight: false);
        var toggle = button.GameObject.AddComponent<AutoToggle>();
        toggle.btn = button;
        toggle.type = type;
        toggle.openGo = on;
        toggle.closeGo = off;
        return button;
    }

    private static GameObject Look(RectTransform parent, string name, string track, bool knobRight)
    {
        var image = UiBuilder.Image(parent, name, UiBuilder.Sprite(track), SwitchSize, UiBuilder.Center, Vector2.Zero);
        image.Type = ImageType.Sliced;
        // The 76-wide knob at 45 reaches 83 of the track's half width of 95, leaving 12 at the
        // end; the off look mirrors this.
        var knob = UiBuilder.Image(image.Transform, "Knob", UiBuilder.Sprite(DialogParts.PanelSprite), new Vector2(76f, 76f), UiBuilder.Center, new Vector2(knobRight ? 45f : -45f, 4f));
        knob.Type = ImageType.Sliced;
        return image.GameObject;
    }
}
