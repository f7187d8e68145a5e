/*
 * Checks by reflection alone, with no game run, that the bots stay cut off from game objects.
 * AssertPlain walks a type's fields recursively and fails on the first type that is neither a
 * simple value nor a type of the view's own namespace. One test starts it from GameView, another
 * from the fields of the bots, and a third checks the signatures through which a bot is called and
 * answers.
 */
using System.Reflection;
using Impasto.Game.Autoplay;

namespace Impasto.Game.Tests.Autoplay;

/// <summary>A bot sees the game only through its view: nothing it is given or keeps can lead to a game object.</summary>
public class BotSightTests
{
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Found by scanning the assembly, so a new bot falls under these checks without being listed
    /// here.
    /// </summary>
    private static readonly Type[] Bots = typeof(IBot).Assembly.GetTypes().Where(t => typeof(IBot).IsAssignableFrom(t) && !t.IsInterface).ToArray();

    [Fact]
    public void Everything_the_view_holds_is_plain_data()
    {
        var seen = new HashSet<Type>();
        AssertPlain(typeof(GameView), seen, "GameView");
        // Both types are reachable only by following fields, so finding them in the set shows the
        // walk went below GameView itself.
        Assert.Contains(typeof(BossView), seen);
        Assert.Contains(typeof(ShotView), seen);
    }

    [Fact]
    public void A_bot_is_handed_only_the_view_and_the_keys()
    {
        var act = typeof(IBot).GetMethod(nameof(IBot.Act))!;
        Assert.Equal([typeof(GameView), typeof(BotKeys)], act.GetParameters().Select(p => p.ParameterType));
        // The keys lead nowhere: their public face takes and gives key names and flags only.
        foreach (var m in typeof(BotKeys).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
        {
            foreach (var t in m.GetParameters().Select(p => p.ParameterType).Append(m.ReturnType))
            {
                Assert.True(t == typeof(string) || t == typeof(bool) || t == typeof(int) || t == typeof(void) || t == typeof(Action<string, bool>),
                    $"BotKeys.{m.Name} passes a {t.Name}");
            }
        }
    }

    [Fact]
    public void Every_bot_keeps_only_plain_data_and_its_own_helpers()
    {
        // Naming two known bots keeps the loop from passing on an empty scan.
        Assert.Contains(typeof(ReaperFightBot), Bots);
        Assert.Contains(typeof(TutorialBot), Bots);
        foreach (var bot in Bots)
        {
            foreach (var field in bot.GetFields(Everything))
            {
                var t = field.FieldType;
                // The pager is exempt from the walk; another helper type must pass AssertPlain or
                // be excepted here too.
                if (t == typeof(StoryPager)) continue;
                AssertPlain(t, new HashSet<Type>(), $"{bot.Name}.{field.Name}");
            }
        }
    }

    private static void AssertPlain(Type type, HashSet<Type> seen, string where)
    {
        // A type already met is not walked again, which also ends the recursion on types that
        // refer to themselves.
        if (!seen.Add(type)) return;
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)) return;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>))
        {
            AssertPlain(type.GetGenericArguments()[0], seen, where + "[]");
            return;
        }
        // A mutable list passes only on a path that begins at GameView; a List field in a bot
        // falls through to the namespace check and fails there.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && where.StartsWith("GameView", StringComparison.Ordinal))
        {
            AssertPlain(type.GetGenericArguments()[0], seen, where + "[]");
            return;
        }
        Assert.True(type.Namespace == typeof(GameView).Namespace, $"{where} is a {type.FullName}, which is not plain view data");
        // Sharing the view's namespace is not enough: a behaviour or scene object declared there
        // is still refused.
        Assert.False(typeof(Engine.Core.Behaviour).IsAssignableFrom(type) || typeof(Engine.Core.SceneObject).IsAssignableFrom(type), where);
        foreach (var field in type.GetFields(Everything))
        {
            AssertPlain(field.FieldType, seen, $"{where}.{field.Name}");
        }
    }
}
