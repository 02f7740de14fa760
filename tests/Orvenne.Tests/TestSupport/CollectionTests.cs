using System.Reflection;

namespace Orvenne.Tests.TestSupport;

// The run lets the test classes that name no collection run beside the core's collection, so such a class
// must touch no class-wide state: no core object, no game tables or text banks, no static of the game or the
// engine. A new test class names its collection (CoreStateCollection.Name when in doubt), or joins this list
// once it is known to keep to itself.
public sealed class CollectionTests
{
    private static readonly HashSet<string> FreeOfClassWideState =
    [
        "Orvenne.Tests.Docs.FlagWordTests",
        "Orvenne.Tests.Docs.GlossaryTests",
        "Orvenne.Tests.Docs.LayoutDocTests",
        "Orvenne.Tests.Docs.NamespaceTests",
        "Orvenne.Tests.Docs.RoomTests",
        "Orvenne.Tests.StandInFileTests",
        "Orvenne.Tests.Content.MapPartPairsTests",
        "Orvenne.Tests.Script.Effects.EncounterPictureTests",
        "Orvenne.Tests.Script.Engine.ScriptSymbolFileTests",
        "Orvenne.Tests.Script.Engine.OpcodeTableTests",
        "Orvenne.Tests.Script.Messages.MessageLinesTests",
        "Orvenne.Tests.Battle.Damage.BtlMathTests",
        "Orvenne.Tests.app.tables.CharacterPatternTableTests",
        "Orvenne.Tests.Script.Portraits.EmotionTests",
        "Orvenne.Tests.Text.HelpPageContentTests",
        "Orvenne.Tests.Script.Portraits.DrawTests",
        "Orvenne.Tests.Script.Engine.StateInstructionTests",
        "Orvenne.Tests.Script.Portraits.PositionTests",
        "Orvenne.Tests.Script.Inline.Jump.JumpCommandTests",
        "Orvenne.Tests.Ui.Widgets.EasingTests",
        "Orvenne.Tests.Tools.ContentBuilder.Maps.TiledReaderTests",
        "Orvenne.Tests.Tools.ContentBuilder.Maps.MapSourceFuzzTests",
        "Orvenne.Tests.TestSupport.TempRootTests",
        "Orvenne.Tests.TestSupport.CollectionTests",
        "Orvenne.Tests.Tools.Gallery.EffectPreviewPlanTests",
        "Orvenne.Tests.Services.MediaPhotoRepositoryTests",
    ];

    [Fact]
    public void Every_test_class_names_its_collection_or_is_known_to_keep_to_itself()
    {
        string[] unnamed = typeof(CollectionTests).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && t.GetMethods().Any(m => m.GetCustomAttributes<FactAttribute>(true).Any()))
            .Where(t => t.GetCustomAttribute<CollectionAttribute>() == null && !FreeOfClassWideState.Contains(t.FullName!))
            .Select(t => t.FullName!).Order(StringComparer.Ordinal).ToArray();
        Assert.True(unnamed.Length == 0, "give these test classes [Collection(CoreStateCollection.Name)] (or list them here once they are known to"
            + " touch no class-wide state):\n" + string.Join("\n", unnamed));
    }
}
