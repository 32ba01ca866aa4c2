/*
 * Runs the tool named by the first command-line word and returns its result as the exit code. A
 * missing or unknown verb, or a UsageException from the tool, leads to ShowUsage, which writes to
 * the error stream and returns 2. That keeps misuse apart from the 1 that the monkey returns for
 * findings.
 */
using PipThrow.Workbench;

Verb[] verbs =
[
    new("autoplay", "[--from N] [--to N]", AutoplayVerb.Run),
    new("bench", "", BenchVerb.Run),
    new("monkey", "[--seed N] [--minutes N]", MonkeyVerb.Run),
    new("shots", "DIR [--only TOUR] [--height PIXELS]", ShotsVerb.Run),
    new("sounds", "DIR", SoundsVerb.Run),
];

var verb = verbs.FirstOrDefault(candidate => candidate.Name == args.FirstOrDefault());
if (verb is null)
{
    return ShowUsage(args.Length == 0 ? "a verb is needed" : $"unknown verb '{args[0]}'", verbs);
}

try
{
    // A verb was matched, so there is at least one argument and the range cannot fail.
    return verb.Run(new Arguments(args[1..]));
}
catch (UsageException mistake)
{
    return ShowUsage(mistake.Message, [verb]);
}

static int ShowUsage(string mistake, Verb[] verbs)
{
    Console.Error.WriteLine($"workbench: {mistake}");
    Console.Error.WriteLine("usage:");
    foreach (var verb in verbs)
    {
        Console.Error.WriteLine($"  workbench {verb.Name} {verb.Usage}");
    }

    return 2;
}
