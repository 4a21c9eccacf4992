namespace Vimo.Game.Tests.Services;

/// <summary>Tests that replace the program's one web-address opener run one after another.</summary>
[CollectionDefinition(Collection, DisableParallelization = true)]
public class WebLinkTests
{
    public const string Collection = "Web address opener";
}
