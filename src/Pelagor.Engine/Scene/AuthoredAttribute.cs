namespace Pelagor.Engine;

/// <summary>
/// What <see cref="SceneObject.Copy(SceneObject?)"/> carries over. A component's public fields always are; this marks a private
/// field (or, as <c>[field: Authored]</c>, a property) that is too. On a class it says that an instance is part of the
/// component that holds it, and so is duplicated; an instance of any other class is a shared asset.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;
