namespace Cluckdown.Scripting.Paths;

/// <summary>
/// What a path, or its first names, refers to. A root that names a type has <see cref="Type"/> set and no value
/// until an instance is needed (a component type then takes its <see cref="Index"/>-th live instance); a step onto a
/// member keeps that <see cref="Step"/> so it can be written.
/// </summary>
internal readonly record struct PathValue(string Display, object? Value, Type? Type = null, int Index = 0, PathStep? Step = null);
