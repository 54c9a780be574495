namespace Funfair.Platform.Scenes;

/// <summary>
/// Marks a non-public field of a component as part of its set-up, so that copying the component
/// from a template copies it. Public fields are always copied; other private state is not, so a
/// copy starts fresh like a newly created component.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopyOnInstantiateAttribute : Attribute;
