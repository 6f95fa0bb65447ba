global using Korvel;
global using Skirmish.Harness;
global using ZelFramework;
global using ZelFramework.ECS;
global using ZelFramework.MVC;
global using Skirmish.Engine.Audio;
