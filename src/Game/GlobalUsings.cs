global using KilnPooler;
global using QuillonTools.Core.DesignPatterns;
global using SmarterKiln;
global using SmarterKiln.Stats;
global using Path = Walking.Path;
global using QuillonTools.AudioManager;
global using QuillonTools.CameraManager.Scripts;
global using SmarterKiln.UI;
