namespace Zel.AI;

/// <summary>The step of an action that ran last.</summary>
public enum ActionExcuteState
{
    INIT = 0,
    ENTER = 1,
    EXCUTE = 2,
    EXIT = 3,
}
