using System.Reflection;
using Cluckdown.Testing;
using Xunit.Sdk;

// Every test assembly that compiles these files holds its tests to the rule.
[assembly: FailOnUnexpectedErrors]

namespace Cluckdown.Testing;

/// <summary>Fails a test that logged an error it did not expect (see <see cref="ExpectedErrors.Expect"/>).</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnUnexpectedErrorsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => _ = ExpectedErrors.Watch;

    public override void After(MethodInfo methodUnderTest) => ExpectedErrors.Finish().Check();
}
