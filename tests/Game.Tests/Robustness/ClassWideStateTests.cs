using System.Reflection;
using System.Runtime.CompilerServices;
using BusRoute.Game.LevelPlay;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Robustness;

/// <summary>
/// The one reset of the game's class-wide state must reach every class-wide field the game has,
/// or a new one would carry one test's state into the next. Each field is given a value a fresh
/// process would not have; the reset must put each back.
/// </summary>
public class ClassWideStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Assembly Game = typeof(GameManagerU).Assembly;

    [Fact]
    public void Reset_PutsBackEveryClassWideFieldOfTheGame()
    {
        var slots = Game.GetTypes()
            .Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral)
            .SelectMany(Slots)
            .ToList();
        Assert.NotEmpty(slots);

        var missed = new List<string>();
        var unpoked = new List<string>();
        try
        {
            GameStatics.Reset();
            var fresh = slots.Select(s => s.Read()).ToList();
            foreach (var slot in slots)
                if (!slot.TryPoke()) unpoked.Add(slot.Name);
            GameStatics.Reset();
            for (int i = 0; i < slots.Count; i++)
                if (!Equals(fresh[i], slots[i].Read())) missed.Add(slots[i].Name);
        }
        finally
        {
            GameStatics.Reset();
        }

        Assert.True(unpoked.Count == 0, "The check cannot give these class-wide fields a value of their own; teach it how: " + string.Join(", ", unpoked));
        Assert.True(missed.Count == 0, "GameStatics.Reset leaves these class-wide fields as an earlier test left them: " + string.Join(", ", missed));
    }

    // A field that can change: a settable class-wide field, or a class-wide holder of the game's own whose fields can change.
    private static IEnumerable<Slot> Slots(FieldInfo field)
    {
        if (!field.IsInitOnly)
        {
            yield return new Slot($"{field.DeclaringType!.Name}.{Plain(field)}", null, field);
            yield break;
        }
        if (field.GetValue(null) is not { } holder || holder.GetType().Assembly != Game) yield break;
        foreach (var inner in holder.GetType().GetFields(Instance).Where(f => !f.IsInitOnly))
            yield return new Slot($"{field.DeclaringType!.Name}.{Plain(field)}.{Plain(inner)}", holder, inner);
    }

    private static bool IsCompilerMade(Type t) => t.Name.Contains('<');

    // "<instance>k__BackingField" is the property "instance".
    private static string Plain(FieldInfo f) => f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name;

    private sealed record Slot(string Name, object? Owner, FieldInfo Field)
    {
        public object? Read() => Field.GetValue(Owner);

        public bool TryPoke()
        {
            var type = Field.FieldType;
            var now = Read();
            object? other = type switch
            {
                _ when type == typeof(bool) => !(bool)now!,
                _ when type == typeof(int) => (int)now! + 7,
                _ when type == typeof(float) => (float)now! + 7f,
                _ when type == typeof(double) => (double)now! + 7d,
                _ when type == typeof(string) => now + "x",
                { IsClass: true, IsAbstract: false } when type != typeof(string) => RuntimeHelpers.GetUninitializedObject(type),
                _ => null,
            };
            if (other == null) return false;
            Field.SetValue(Owner, other);
            return true;
        }
    }
}
