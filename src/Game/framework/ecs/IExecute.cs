namespace ZelFramework.ECS;

/// <summary>Something that works once a frame.</summary>
public interface IExecute
{
    void Execute();
}
