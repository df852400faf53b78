namespace Terminus.Platform.Validation;

/// <summary>Marks a behaviour field that the scene must fill; the scene validator fails a scene that leaves it empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SetInSceneAttribute : Attribute;
