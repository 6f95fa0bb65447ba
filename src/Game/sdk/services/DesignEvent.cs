/*
 * Passes a name straight to the design analytics service; repeats are not filtered here.
 */
using Skirmish.Services;

public static class DesignEvent
{
    public static void Event(string name) => Service.Design.SendDesign(name);
}
