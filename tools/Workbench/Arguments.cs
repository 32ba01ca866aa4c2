using System.Globalization;

namespace PipThrow.Workbench;

/// <summary>What follows the verb. A verb takes the options and positionals it knows, then calls <see cref="End"/>.</summary>
internal sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];
    private readonly Queue<string> positionals = [];

    public Arguments(IEnumerable<string> words)
    {
        var rest = new Queue<string>(words);
        while (rest.TryDequeue(out var word))
        {
            if (word.StartsWith("--", StringComparison.Ordinal))
            {
                options[word[2..]] = rest.TryDequeue(out var value) ? value : throw new UsageException($"{word} needs a value");
            }
            else
            {
                positionals.Enqueue(word);
            }
        }
    }

    /// <summary>Takes the value of <c>--name</c>, or null when the option is not given.</summary>
    public string? Text(string name) => options.Remove(name, out var value) ? value : null;

    /// <summary>Takes the whole number of <c>--name</c>, or the fallback when the option is not given.</summary>
    public int Number(string name, int fallback, int min = 0, int max = int.MaxValue)
    {
        if (Text(name) is not { } text)
        {
            return fallback;
        }

        return int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new UsageException($"--{name} needs a whole number from {min} to {max}");
    }

    /// <summary>Takes the next positional, which the usage line calls <paramref name="name"/>.</summary>
    public string Positional(string name) =>
        positionals.TryDequeue(out var value) ? value : throw new UsageException($"{name} is missing");

    /// <summary>Refuses whatever the verb has not taken.</summary>
    public void End()
    {
        if (options.Keys.Select(name => $"--{name}").Concat(positionals).FirstOrDefault() is { } unknown)
        {
            throw new UsageException($"unknown argument '{unknown}'");
        }
    }
}
