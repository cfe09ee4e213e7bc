namespace Zendu.Engine.Core;

/// <summary>
/// Marks a non-public field as template data: a value that the template's builder sets, as
/// opposed to state the component makes for itself at run time. Instantiation runs the builder
/// again, so the mark only documents the field; nothing reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
