using System.Reflection;

namespace Cluckdown.Scripting.Members;

/// <summary>
/// Whether a field, property or parameter is declared as one that may hold null. The game and the engine mark every
/// reference that may be missing with <c>?</c>; the others are references the code goes on to use, so a script's null there
/// would only come back as a fault in a later frame.
/// </summary>
internal static class Nullability
{
    public static bool MayBeNull(FieldInfo field) => new NullabilityInfoContext().Create(field).WriteState != NullabilityState.NotNull;

    public static bool MayBeNull(PropertyInfo property) => new NullabilityInfoContext().Create(property).WriteState != NullabilityState.NotNull;

    public static bool MayBeNull(ParameterInfo parameter) => parameter.ParameterType.IsValueType
        ? Nullable.GetUnderlyingType(parameter.ParameterType) is not null
        : new NullabilityInfoContext().Create(parameter).WriteState != NullabilityState.NotNull;
}
