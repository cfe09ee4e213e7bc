using Zendu.Engine.Core;
using Zendu.Engine.Input;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Content.Scenes;

/// <summary>The gallery's back key (Escape): the program's leave question.</summary>
public sealed class DialogGalleryBackKey : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) DialogContext.PushAppExit();
    }
}
