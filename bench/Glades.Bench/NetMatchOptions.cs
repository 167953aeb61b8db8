/*
 * Turns the arguments of the network match commands into one immutable value, or into null after
 * printing an error. NetMatchCommand parses with peer set to false, returns 2 on null and passes
 * the values on to the two processes it starts. With peer set to true the same parser also demands
 * a role, host or join.
 */
using System.Globalization;

namespace Glades.Bench;

/// <summary>The arguments of the network match commands.</summary>
internal readonly record struct NetMatchOptions(uint Seed, int Steps, int Port, string? JoinAddress, int TimeoutSeconds, int Players, string? ReplayPath = null)
{
    /// <summary>Ten minutes of match time in network steps of 16 ms.</summary>
    public const int TenMatchMinutes = 37500;

    /// <summary>
    /// The command name and usage only shape the error text. Null means the message is already
    /// written to the error output, so the caller just has to stop.
    /// </summary>
    public static NetMatchOptions? Parse(string[] args, string command, string usage, bool peer)
    {
        var options = new NetMatchOptions(12345, TenMatchMinutes, Core.Net.DefaultPort, null, 1800, 4);
        // A command that is not a peer has no role to choose, so the check after the loop passes
        // for it from the start.
        var roleGiven = !peer;
        for (var i = 0; i < args.Length; i++)
        {
            // Empty for the last argument, so an option that lacks its value fails its guard and
            // ends in the default case.
            var value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                // Digits only, without sign or spaces. Each accepted option replaces the record
                // with a changed copy, so a repeated one takes the last value.
                case "--seed" when uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s):
                    options = options with { Seed = s };
                    i++;
                    break;
                case "--steps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1:
                    options = options with { Steps = n };
                    i++;
                    break;
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is >= 1 and <= 65535:
                    options = options with { Port = p };
                    i++;
                    break;
                case "--players" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var a) && a is >= 2 and <= 4:
                    options = options with { Players = a };
                    i++;
                    break;
                case "--timeout" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var t) && t >= 1:
                    options = options with { TimeoutSeconds = t };
                    i++;
                    break;
                case "--replay" when value.Length > 0:
                    options = options with { ReplayPath = value };
                    i++;
                    break;
                // Accepted for peers only; otherwise it is a bad argument. It leaves JoinAddress
                // untouched, which is null unless --join sets it.
                case "--host" when peer:
                    roleGiven = true;
                    break;
                case "--join" when peer && value.Length > 0:
                    options = options with { JoinAddress = value };
                    roleGiven = true;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine(command + ": bad argument \"" + args[i] + "\"; usage: " + usage);
                    return null;
            }
        }

        if (!roleGiven)
        {
            Console.Error.WriteLine(command + ": --host or --join ADDRESS is needed; usage: " + usage);
            return null;
        }

        return options;
    }
}
