using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>Opens the settings dialog.</summary>
public sealed class SettingContext() : BaseContext(UIType.SettingView);
