/*
 * Records ad events as text so that tests can compare whole sequences. The constructor walks the
 * public properties of `AdEvents` by reflection and adds a handler to each event it recognises, so
 * a new event of a known shape is picked up without a change here. Entries appear when events are
 * delivered, not when they are raised.
 */
using System.Reflection;
using BusRoute.Platform.Ads;

namespace BusRoute.Engine.Tests.Services;

/// <summary>Subscribes to every ad event and writes each delivery as "Event" or "Event(arguments)".</summary>
public sealed class AdJournal
{
    public List<string> Entries { get; } = new();

    public int Subscribed { get; private set; }

    public AdJournal(AdEvents events, string prefix = "")
    {
        foreach (var property in typeof(AdEvents).GetProperties())
        {
            var ev = property.GetValue(events);
            var name = prefix + property.Name;
            switch (ev)
            {
                case AdEvent plain:
                    plain.Add(() => Entries.Add(name));
                    break;
                // The type arguments are known only at run time, so the matching private hook is
                // closed over them by reflection; one argument selects `HookOne`, any other number
                // `HookTwo`.
                case not null when ev.GetType().IsGenericType:
                    var args = ev.GetType().GetGenericArguments();
                    var hook = GetType().GetMethod(args.Length == 1 ? nameof(HookOne) : nameof(HookTwo), BindingFlags.NonPublic | BindingFlags.Instance)!;
                    hook.MakeGenericMethod(args).Invoke(this, new[] { ev, name });
                    break;
                default:
                    // Skips the count below, so `Subscribed` covers hooked events only.
                    continue;
            }
            Subscribed++;
        }
    }

    /// <summary>The entries without availability changes, which interleave with every sequence.</summary>
    public List<string> WithoutAvailability() => Entries.Where(e => !e.StartsWith(nameof(AdEvents.RewardedVideoAvailabilityChanged))).ToList();

    private void HookOne<T>(AdEvent<T> ev, string name) => ev.Add(a => Entries.Add($"{name}({a})"));

    private void HookTwo<T1, T2>(AdEvent<T1, T2> ev, string name) => ev.Add((a, b) => Entries.Add($"{name}({a}, {b})"));
}
