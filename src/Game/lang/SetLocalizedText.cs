using Zendu.Engine.Core;

namespace Zendu.Lang;

/// <summary>Lets other code set the key of a <see cref="LocalizedText"/> given in the scene data.</summary>
public sealed class SetLocalizedText : Behaviour
{
    public LocalizedText? text;

    public void SetupTextID(string textId)
    {
        if (text is not null) text.TextID = textId;
    }
}
