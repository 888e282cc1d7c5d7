using System.Runtime;
using Talvo.Desktop;
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public sealed class CodeWarmingTests
{
    static bool initialised;

    [Fact]
    public void Warmed_code_runs_without_the_compiler_and_no_type_is_initialised_by_it()
    {
        Assert.True(CodeWarming.Warm([typeof(Cold), typeof(Initialised)]) >= 4);
        Assert.False(initialised);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var sum = Cold.Sum(2, 3) + new Cold().Twice(4);
        var compiledSince = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        Assert.Equal(13, sum);
        Assert.Equal(0, compiledSince);

        Initialised.Touch();
        Assert.True(initialised);
    }

    /// <summary>The frame that first uses such a table would otherwise build it itself.</summary>
    [Fact]
    public void A_table_is_built_on_a_spare_thread_before_it_is_first_used()
    {
        CodeWarming.BuildTables([typeof(Table)]).Join();
        Assert.NotEqual(Environment.CurrentManagedThreadId, Table.BuiltOn);
    }

    sealed class Cold
    {
        public static int Sum(int a, int b) => a + b;

        public int Twice(int a) => a * 2;
    }

    static class Table
    {
        // An explicit class constructor, so that the table is built at its first use and not whenever the runtime likes.
        static Table() => BuiltOn = Environment.CurrentManagedThreadId;

        public static int BuiltOn { get; }
    }

    static class Initialised
    {
        static Initialised() => initialised = true;

        public static void Touch() { }
    }
}

public sealed class VillageWarmingTests : play_component
{
    /// <summary>The first opening of the sword list fills a box for every sword; code that warming cannot reach, such as generic queries, would be compiled in that frame.</summary>
    [Fact]
    public void Opening_the_sword_list_after_warming_leaves_next_to_nothing_to_compile()
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        SavedGame.OwnEverything(game.Store);
        game.Boot();
        var list = new DrawList();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frame();
            game.Runtime.Draw(list);
        }
        CodeWarming.Warm(new[] { typeof(Runtime).Assembly, typeof(talvo_game).Assembly, typeof(GameWindow).Assembly }.SelectMany(assembly => assembly.GetTypes()));

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        home_ui_script.pop_open_name = "weapon";
        home_ui_script.pop_open_2();
        game.Frame();
        game.Runtime.Draw(list);
        Assert.InRange(JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, 0, 3);
    }
}
