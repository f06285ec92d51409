using Cluckdown.Engine.Tests.Core;
using Cluckdown.Engine.Timing;

namespace Cluckdown.Engine.Tests.Timing;

/// <summary>The ways a test can end a routine from outside it.</summary>
internal static class RoutineEnd
{
    /// <summary>Ends <paramref name="routine"/> of <paramref name="probe"/> the way <paramref name="ending"/> names; "completes" and "throws" leave it to end itself.</summary>
    public static void Apply(TestEngine test, Probe probe, Routine routine, string ending)
    {
        switch (ending)
        {
            case "StopCoroutine":
                probe.StopCoroutine(routine);
                break;
            case "StopAllCoroutines":
                probe.StopAllCoroutines();
                break;
            case "deactivated":
                probe.GameObject.SetActive(false);
                break;
            case "component destroyed":
                test.Engine.Destroy(probe);
                break;
            case "object destroyed":
                test.Engine.Destroy(probe.GameObject);
                break;
            case "scene loaded":
                test.Engine.Scenes.Register("Empty", _ => { });
                test.Engine.Scenes.LoadScene("Empty");
                break;
        }
    }
}
