; The Windows installer: the game for this user in %LOCALAPPDATA%\Programs\Terminus (no administrator),
; a start-menu shortcut, and an entry under "Installed apps" that uninstalls it again.
; tools/package builds it: makensis -DVERSION=0.9.0 -DNUMERIC_VERSION=0.9.0.0 -DSOURCE=dir -DICON=terminus.ico
;   -DFILES=files.nsh -DREMOVE=remove.nsh -DOUTFILE=setup.exe terminus.nsi
Unicode true
SetCompressor /SOLID lzma
!include "MUI2.nsh"

!define UNINSTALL_KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\Terminus"

Name "Terminus"
OutFile "${OUTFILE}"
InstallDir "$LOCALAPPDATA\Programs\Terminus"
InstallDirRegKey HKCU "Software\Terminus" "InstallDir"
RequestExecutionLevel user
BrandingText "Terminus ${VERSION}"

VIProductVersion "${NUMERIC_VERSION}"
VIAddVersionKey "ProductName" "Terminus"
VIAddVersionKey "FileDescription" "Terminus installer"
VIAddVersionKey "FileVersion" "${VERSION}"
VIAddVersionKey "ProductVersion" "${VERSION}"

!define MUI_ICON "${ICON}"
!define MUI_UNICON "${ICON}"
!define MUI_FINISHPAGE_RUN "$INSTDIR\terminus.exe"
!define MUI_FINISHPAGE_RUN_TEXT "Start Terminus"
!insertmacro MUI_PAGE_DIRECTORY
!insertmacro MUI_PAGE_INSTFILES
!insertmacro MUI_PAGE_FINISH
!insertmacro MUI_UNPAGE_CONFIRM
!insertmacro MUI_UNPAGE_INSTFILES
!insertmacro MUI_LANGUAGE "English"

Section "Terminus"
  ; The files of an earlier version go first, so none of them stays beside the new ones.
  !include "${REMOVE}"
  !include "${FILES}"
  WriteUninstaller "$INSTDIR\uninstall.exe"
  CreateShortcut "$SMPROGRAMS\Terminus.lnk" "$INSTDIR\terminus.exe" "" "$INSTDIR\terminus.exe" 0
  WriteRegStr HKCU "Software\Terminus" "InstallDir" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayName" "Terminus"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayVersion" "${VERSION}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayIcon" "$INSTDIR\terminus.exe"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "Publisher" "The Terminus developers"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "InstallLocation" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "UninstallString" '"$INSTDIR\uninstall.exe"'
  WriteRegStr HKCU "${UNINSTALL_KEY}" "QuietUninstallString" '"$INSTDIR\uninstall.exe" /S'
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoModify" 1
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoRepair" 1
SectionEnd

; Only the game's own files go (the folder is one the player chose): the progress in %APPDATA%\Terminus stays.
Section "Uninstall"
  Delete "$SMPROGRAMS\Terminus.lnk"
  !include "${REMOVE}"
  Delete "$INSTDIR\uninstall.exe"
  RMDir "$INSTDIR"
  DeleteRegKey HKCU "${UNINSTALL_KEY}"
  DeleteRegKey HKCU "Software\Terminus"
SectionEnd
