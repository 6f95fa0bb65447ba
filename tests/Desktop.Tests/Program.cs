using Skirmish.Desktop;

// Run as a program, this assembly is the child process of the kill test: it saves a rising count and its twin, which
// are changed together, and prints each number once it has been saved.
using var data = new DataFolder(args[0]);
var preferences = data.Preferences;
for (var count = preferences.GetInt("count") + 1; ; count++)
{
    preferences.Together(() =>
    {
        preferences.SetInt("count", count);
        preferences.SetInt("twin", -count);
    });
    Console.WriteLine(count);
}
