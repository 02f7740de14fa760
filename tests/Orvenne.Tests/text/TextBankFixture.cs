using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>Tests that fill the global text banks or change the language settings run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TextBankCollection
{
    public const string Name = "text banks";
}

internal static class TextBankFixture
{
    private static ResourceStore? _store;

    /// <summary>The shipped content folder of the repository (content/builtin/...).</summary>
    public static ResourceStore Content => _store ??= new ResourceStore(FindContentDir());

    private static string FindContentDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "builtin", "text"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/builtin/text not found above " + AppContext.BaseDirectory);
    }

    /// <summary>A fresh private storage folder, with the fillings read from the shipped content.</summary>
    public static StorageFolder NewStorage(bool systemJapanese)
    {
        string root = Path.Combine(Path.GetTempPath(), "orvenne-text-" + Guid.NewGuid().ToString("N"));
        var storage = new StorageFolder(root);
        CHK_GSYS.Storage = storage;
        CHK_GSYS.SystemLanguageIsJapanese = () => systemJapanese;
        TextBankFilling.Resources = Content;
        return storage;
    }

    public static byte[] FileBytes(StorageFolder storage, string name) => File.ReadAllBytes(storage.PathOf(name));

    public static void Write(StorageFolder storage, string name, string text) =>
        Assert.True(storage.WriteAtomic(name, System.Text.Encoding.UTF8.GetBytes(text)));
}
