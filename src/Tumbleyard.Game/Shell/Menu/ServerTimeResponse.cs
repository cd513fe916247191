using System.Text.Json;

namespace Tumbleyard.Shell;

/// <summary>What the game reads of the world-time service's reply.</summary>
/// <param name="unixtime">Seconds since 1970 began, UTC.</param>
public sealed record ServerTimeResponse(long unixtime)
{
    /// <summary>Null unless the reply holds a time that can be a date.</summary>
    public static ServerTimeResponse? Read(byte[] json)
    {
        try
        {
            var reply = JsonSerializer.Deserialize<ServerTimeResponse>(json);
            return reply?.unixtime > 0 && reply.unixtime < DateTimeOffset.MaxValue.ToUnixTimeSeconds() ? reply : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
