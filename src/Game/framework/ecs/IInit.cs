namespace ZelFramework.ECS;

/// <summary>Something that sets itself up once, as it is built.</summary>
public interface IInit
{
    void Init();
}
