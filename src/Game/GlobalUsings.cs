global using Korvel;
global using Skirmish.Engine.Audio;
global using ZelFramework;
global using ZelFramework.ECS;
global using ZelFramework.MVC;
