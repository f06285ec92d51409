using Cluckdown.Scripting.Members;

namespace Cluckdown.Scripting.Paths;

/// <summary>A member read on a holder along a path, remembering the step the holder came from.</summary>
internal sealed class PathStep(object? holder, Member member, PathStep? holderStep)
{
    public Member Member => member;

    public object? Get() => member.Get(holder);

    public void Set(object? value)
    {
        member.Set(holder, value);
        // The holder of a struct member is a boxed copy: store the changed copy back where it was read from,
        // or setting Player.Transform.LocalPosition.X would change nothing.
        if (holder is not null && holder.GetType().IsValueType)
            holderStep?.Set(holder);
    }
}
