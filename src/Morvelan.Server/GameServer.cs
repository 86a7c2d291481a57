using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Morvelan.Server.Api;
using Morvelan.Server.Calls;
using Morvelan.Server.Content;
using Morvelan.Server.Data;
using Morvelan.Server.Files;
using Morvelan.Server.Store;
using Morvelan.Server.Web;

namespace Morvelan.Server;

/// <summary>The game server, the content-package file server and the game's web pages, on one loopback port.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>Large enough for any form of the game, small enough that nobody can fill the memory.</summary>
    const int MaxBodyBytes = 64 * 1024;

    readonly WebApplication app;
    readonly ServerContext context;

    GameServer(WebApplication app, ServerContext context)
    {
        this.app = app;
        this.context = context;
    }

    public Uri BaseAddress => context.BaseAddress;

    /// <summary>While on, every call but the maintenance notice answers "maintenance".</summary>
    public bool Maintenance
    {
        get => context.Maintenance;
        set => context.Maintenance = value;
    }

    /// <summary>Sets a member's developer flag; false when there is no such member.</summary>
    public Task<bool> SetDebugFlagAsync(string memberNo, bool debug) => MemberStore.SetDebugFlagAsync(context.Db, memberNo, debug);

    /// <summary>The key the store signs receipts with, for a store in the same process; never logged.</summary>
    public Task<byte[]> ReceiptKeyAsync() => ReceiptKeyStore.EnsureAsync(context.Db, context.Options.ReceiptKey);

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var content = DrelContent.Load(options.ContentDirectory);
        var context = new ServerContext(options, content, await Db.OpenAsync(options.DataDirectory, options.Database));
        await ReceiptKeyStore.EnsureAsync(context.Db, options.ReceiptKey);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ApplicationName = "Morvelan.Server" });
        // The framework's own request logs would carry query strings, and with them member tokens.
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            // Long enough that an oversized query field reaches the field checks and is refused in the player's language.
            kestrel.Limits.MaxRequestLineSize = MaxBodyBytes;
        });
        builder.Services.Configure<FormOptions>(form =>
        {
            // Above the longest field, so that the field checks (which know the language) do the refusing.
            form.ValueLengthLimit = 4 * ApiRequest.MaxFieldLength;
            form.ValueCountLimit = 32;
            form.KeyLengthLimit = 64;
        });
        // A stop finishes the requests in flight, but waits no longer than this for them.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(4));
        var app = builder.Build();
        ApiHost.Map(app, context, CallRegistry.Table(context));
        PackageFiles.Map(app, context);
        WebPages.Map(app, context);
        QrCodes.Map(app);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        context.BaseAddress = new Uri(address.EndsWith('/') ? address : address + "/");
        context.Log($"server listening on {context.BaseAddress}");
        return new GameServer(app, context);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        await context.DisposeAsync();
    }
}
