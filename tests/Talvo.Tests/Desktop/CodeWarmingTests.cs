using System.Runtime;
using Talvo.Desktop;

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

    sealed class Cold
    {
        public static int Sum(int a, int b) => a + b;

        public int Twice(int a) => a * 2;
    }

    static class Initialised
    {
        static Initialised() => initialised = true;

        public static void Touch() { }
    }
}
