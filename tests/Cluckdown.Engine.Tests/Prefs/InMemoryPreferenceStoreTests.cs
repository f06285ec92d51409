/*
 * Runs the inherited store contract in memory, where reopening returns the same store because
 * nothing is persisted.
 */
using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

public sealed class InMemoryPreferenceStoreTests : PreferenceStoreContractTests
{
    protected override IPreferenceStore CreateStore() => new InMemoryPreferenceStore();

    protected override IPreferenceStore Reopen(IPreferenceStore store) => store;
}
