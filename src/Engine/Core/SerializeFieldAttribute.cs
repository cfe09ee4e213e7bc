namespace Zendu.Engine.Core;

/// <summary>
/// Marks a non-public field as part of a component's copied state: instantiation copies public
/// fields and fields carrying this mark; everything else keeps the value a new instance starts with.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
