global using KilnPooler;
global using QuillonTools.AudioManager;
global using QuillonTools.CameraManager.Scripts;
global using QuillonTools.Core.DesignPatterns;
global using SmarterKiln;
global using SmarterKiln.Stats;
global using SmarterKiln.UI;
global using Path = Walking.Path;
