using Cluckdown.Engine.Prefs;

namespace Cluckdown.Engine.Tests.Prefs;

/// <summary>The shared contract against the file store, where every check reads back through a fresh open of the file.</summary>
public sealed class SqlitePreferenceStoreContractTests : PreferenceStoreContractTests
{
    private readonly PrefsFolder _folder = new();

    protected override IPreferenceStore CreateStore() => _folder.Open();

    protected override IPreferenceStore Reopen(IPreferenceStore store)
    {
        ((SqlitePreferenceStore)store).Dispose();
        return _folder.Open();
    }

    protected override void Dispose(bool disposing)
    {
        try
        {
            base.Dispose(disposing);
        }
        finally
        {
            if (disposing)
                _folder.Dispose();
        }
    }
}
