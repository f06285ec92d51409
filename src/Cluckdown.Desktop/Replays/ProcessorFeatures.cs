using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.Arm;
using System.Runtime.Intrinsics.X86;

namespace Cluckdown.Desktop.Replays;

/// <summary>
/// The processor's vector instructions that the runtime uses, as a replay notes them: a run repeats on processors that
/// have the same ones, and may go otherwise where they differ (the physics and the runtime's maths pick their code
/// by them, and so their rounding).
/// </summary>
internal static class ProcessorFeatures
{
    public static string Current { get; } = Describe();

    private static string Describe()
    {
        var features = new List<string> { RuntimeInformation.ProcessArchitecture.ToString(), $"vector{Vector<byte>.Count * 8}" };
        foreach (var (name, supported) in new[]
        {
            ("sse4.2", Sse42.IsSupported), ("avx", Avx.IsSupported), ("avx2", Avx2.IsSupported), ("fma", Fma.IsSupported),
            ("avx512f", Avx512F.IsSupported), ("advsimd", AdvSimd.IsSupported),
        })
        {
            if (supported)
                features.Add(name);
        }

        return string.Join(" ", features);
    }
}
