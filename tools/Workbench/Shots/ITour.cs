namespace PipThrow.Workbench;

/// <summary>A walk past some of the game's screens. Every class that implements this is part of <c>shots</c>.</summary>
internal interface ITour
{
    /// <summary>What its pictures' names begin with.</summary>
    string Name { get; }

    /// <summary>Launches the game and plays it, yielding a name wherever a picture is to be taken.</summary>
    IEnumerable<string> Walk(TestGame game);
}
