using Cluckdown.Scripting.Members;

namespace Cluckdown.Scripting.Paths;

/// <summary>A member read on a holder along a path, remembering the step the holder came from.</summary>
internal sealed class PathStep(object? holder, Member member, PathStep? holderStep)
{
    public Member Member => member;

    public object? Get() => member.Get(holder);

    /// <summary>The name of the member that keeps this step from being written (itself, or the one holding its struct); null when it can be.</summary>
    public string? ReadOnlyMember(ScriptReach reach)
    {
        if (!reach.MayWrite(member))
            return member.Name;
        return holder is not null && holder.GetType().IsValueType ? holderStep?.ReadOnlyMember(reach) : null;
    }

    public void Set(object? value)
    {
        member.Set(holder, value);
        // The holder of a struct member is a boxed copy: store the changed copy back where it was read from,
        // or setting Player.Transform.LocalPosition.X would change nothing.
        if (holder is not null && holder.GetType().IsValueType)
            holderStep?.Set(holder);
    }
}
