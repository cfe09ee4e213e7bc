using Zendu.UI.Framework;

namespace Zendu.Game.Tests.Framework;

// One context class per role: two contexts of the same class never stack directly.
internal class ScreenContext(UIType type) : BaseContext(type);

internal sealed class SubScreenContext(UIType type) : ScreenContext(type);

internal sealed class DialogContext(UIType type) : BaseContext(type);

internal sealed class CoverContext(UIType type) : BaseContext(type);

internal sealed class LoadingContext() : BaseContext(UIType.SceneLoadingView);
