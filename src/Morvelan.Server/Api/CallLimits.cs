using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Morvelan.Protocol;

namespace Morvelan.Server.Api;

/// <summary>
/// The rate limits of account creation and result reports, per client address and per member, each a fixed
/// window of the framework's rate limiter. A refused call answers like any refusal, in the player's language.
/// </summary>
sealed class CallLimits : IDisposable
{
    static readonly HashSet<string> Reports = [ApiPaths.BattleResult, ApiPaths.CannonResult, ApiPaths.FinishTutorial];

    readonly PartitionedRateLimiter<string>? accounts, reportsByAddress, reportsByMember;

    public CallLimits(RateLimits? limits)
    {
        if (limits == null) return;
        accounts = Limiter(limits.AccountsPerAddress, limits.Window);
        reportsByAddress = Limiter(limits.ReportsPerAddress, limits.Window);
        reportsByMember = Limiter(limits.ReportsPerMember, limits.Window);
    }

    static PartitionedRateLimiter<string> Limiter(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = window,
            QueueLimit = 0,
        }));

    static string Address(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>Before the call's fields are checked: the limits by address.</summary>
    public void CheckAddress(HttpContext http, string path)
    {
        if (path == ApiPaths.CreateToken) Take(accounts, Address(http));
        else if (Reports.Contains(path)) Take(reportsByAddress, Address(http));
    }

    /// <summary>Once the member is known: the limit by member.</summary>
    public void CheckMember(string path, Member member)
    {
        if (Reports.Contains(path)) Take(reportsByMember, member.MemberNo);
    }

    static void Take(PartitionedRateLimiter<string>? limiter, string key)
    {
        if (limiter == null) return;
        using var lease = limiter.AttemptAcquire(key);
        if (!lease.IsAcquired) throw new ApiException(ApiError.TooFast);
    }

    public void Dispose()
    {
        accounts?.Dispose();
        reportsByAddress?.Dispose();
        reportsByMember?.Dispose();
    }
}
