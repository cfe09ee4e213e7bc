/*
 * Ties a pushed context to UIType.NewRecordView and carries no run data of its own.
 */
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>Opens the new-record banner.</summary>
public sealed class NewRecordContext : BaseContext
{
    public NewRecordContext() : base(UIType.NewRecordView) { }
}
