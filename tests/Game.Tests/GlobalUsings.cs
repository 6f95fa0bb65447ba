global using Korvel;
global using ZelFramework.MVC;
global using ZelFramework.ECS;
