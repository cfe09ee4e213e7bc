using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Help;

/// <summary>Opens the help dialog.</summary>
public sealed class HelpContext() : BaseContext(UIType.HelpView);
