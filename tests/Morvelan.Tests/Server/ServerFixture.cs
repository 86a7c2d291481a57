namespace Morvelan.Tests.Server;

/// <summary>One server shared by the tests of a class; each test makes its own players.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public TestServer Test { get; private set; } = null!;

    public async ValueTask InitializeAsync() => Test = await TestServer.StartAsync();

    public async ValueTask DisposeAsync() => await Test.DisposeAsync();
}
