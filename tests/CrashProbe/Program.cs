using System;
using System.Threading;
using Engine.Hosting;
using Engine.Services;
using HingeBrawl.Menus.Services;

// A game process that dies of an exception on a worker thread, for the crash-log test: it starts the services as
// the menu does (fatal reporting on), then a worker throws. Exit 2 means the services never turned reporting on.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: CrashProbe DATA_DIR");
    return 1;
}
var host = EngineHost.CreateHeadless(new EngineOptions { DataRoot = args[0], Seed = 1 });
ServicesSetup.Ensure();
host.RunFrames(2);
if (!CrashReporter.FatalReporting) return 2;
var worker = new Thread(() => throw new InvalidOperationException("worker failed on purpose"));
worker.Start();
worker.Join();
return 3;
