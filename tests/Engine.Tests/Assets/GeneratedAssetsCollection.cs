namespace Pawsville.Engine.Tests.Assets;

/// <summary>Lets the picture and sound tests share one generated library.</summary>
[CollectionDefinition(Name)]
public sealed class GeneratedAssetsCollection : ICollectionFixture<GeneratedAssets>
{
    public const string Name = "Generated assets";
}
