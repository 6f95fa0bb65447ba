/*
 * Gathers the verbs' commands under one root command and returns the exit code of the one that the
 * arguments select.
 */
using System.CommandLine;
using Skirmish.Playtest;
using Skirmish.Playtest.Gallery;

Verb[] verbs =
[
    new GalleryVerb(),
    new MatchVerb(),
    new BattleVerb(),
    new JourneyVerb(),
    new MonkeyVerb(),
    new PayingVerb(),
];

var root = new RootCommand("Plays the real game through keys and mouse, and reports what it saw as one line of JSON.");
foreach (var verb in verbs)
{
    root.Add(verb.Command);
}

return root.Parse(args).Invoke();
