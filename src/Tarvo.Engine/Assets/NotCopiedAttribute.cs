namespace Tarvo.Engine;

/// <summary>A field of running state: a copy of the component starts with the field's initial value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
