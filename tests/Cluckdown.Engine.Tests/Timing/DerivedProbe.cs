using Cluckdown.Engine.Tests.Core;

namespace Cluckdown.Engine.Tests.Timing;

/// <summary>A component whose private operation lives in its base class, as game components built on a shared base have.</summary>
internal sealed class DerivedProbe : Probe;
