using BenchmarkDotNet.Running;
using System;

namespace Bench
{
    public static class Program
    {
        /// <summary>
        /// <c>dotnet run -c Release --project bench/Bench</c> runs every benchmark; pass BenchmarkDotNet's own
        /// options (for example <c>--filter *Frame*</c>) to choose. <c>--alloc</c> prints the steady-state bytes
        /// allocated per step of each engine scenario and exits non-zero when any is above zero. <c>--ragdoll</c>
        /// runs the ragdoll scene through our physics layer and straight against Aether and prints the ratio. <c>--match [steps [seed]]</c>
        /// measures computer matches of 2, 4 and 8 fighters against plain Aether stepping the same bodies.
        /// <c>--replays [N]</c> presses Replay N times (500) in a computer duel and prints heap and resident size
        /// after 1, 100 and N replays; it exits non-zero when the heap grew by more than 10% from replay 100.
        /// </summary>
        public static int Main(string[] args)
        {
            if (args.Length > 0 && args[0] == "--alloc") return AllocationCheck.Run();
            if (args.Length > 0 && args[0] == "--alloc-types") return AllocTypes.Run(args.Length > 1 ? int.Parse(args[1]) : 20000);
            if (args.Length > 0 && args[0] == "--match") return MatchCheck.Run(args.Length > 1 ? int.Parse(args[1]) : 1000, args.Length > 2 ? int.Parse(args[2]) : 3);
            if (args.Length > 0 && args[0] == "--replays") return ReplayCheck.Run(args.Length > 1 ? int.Parse(args[1]) : 500);
            if (args.Length > 0 && args[0] == "--ragdoll") return RagdollCheck.Run(args.Length > 1 ? int.Parse(args[1]) : 10000);
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
            return 0;
        }
    }
}
