// Chapter 1: the storm, the power cut, Ambroise Tallec at the foot of the attic stairs, and Vuvu's investigation by text.
title: Chapitre 1
title.en: Chapter 1
player: Player
actors: Vuvu, Léa, Samir, Player_, Think, Off
var: NamePlayerVuvu = ""
var: LampeTorche = false
var: SceneGrenier = false
var: Indices = 0
var: LeaConfiance = 0
var: VuvuConfiance = 0
var: FusibleVu = false
var: EmpreintesVues = false
var: GantVu = false
emphasis: 1 #B3263E bold
emphasis: 2 #7A6A9E italic

@Conv Vuvu
Vuvu: Coupure générale ! Tout le manoir est dans le noir. T'es où ?
  en: Total blackout! The whole mansion is in the dark. Where are you?
Vuvu: Et ne me dis pas « dans le noir », je connais ton humour.
  en: And don't say "in the dark", I know your sense of humour.
> Dans ma chambre. J'étais en train de lire, et pouf.
  en: In my room. I was reading, and poof.
  Vuvu: Chambre sept, donc. Bien. Reste là deux minutes, le temps que je comprenne.
    en: Room seven, then. Good. Stay there two minutes while I figure this out.
> Dans le couloir du premier. Je cherchais un verre d'eau.
  en: In the first-floor corridor. I was looking for a glass of water.
  do: VuvuConfiance += 1
  Vuvu: Dans le couloir ? Alors tu es mon témoin officiel. Ouvre grand les yeux et les oreilles.
    en: In the corridor? Then you're my official witness. Keep your eyes and ears wide open.
Off: Dehors, l'orage frappe les vitres de Mirelune. Le vieux manoir grince de partout, comme un bateau.
  en: Outside, the storm beats on Mirelune's windows. The old mansion creaks all over, like a ship.
Vuvu: Le dîner vient de finir. Tout le monde est monté. Orlanne était encore en cuisine, Monsieur Tallec est parti se coucher tôt. Tu te souviens ?
  en: Dinner has just ended. Everyone went upstairs. Orlanne was still in the kitchen, Mr Tallec went to bed early. Remember?
Vuvu: Vingt-trois heures quarante et une. Note l'heure. Je note toujours l'heure. Ça sert toujours.
  en: Eleven forty-one. Write down the time. I always write down the time. It always comes in handy.
Vuvu: Tu as toujours la lampe torche que je t'ai offerte pour ton anniversaire ? Celle qui éclaire comme un phare ?
  en: Do you still have the torch I gave you for your birthday? The one that shines like a lighthouse?
> OBJ=¤OBJ=LampeTorche¤Je la sors du tiroir et je l'allume.
  en: OBJ=¤OBJ=LampeTorche¤I take it out of the drawer and switch it on.
  do: LampeTorche = true; EmpreintesVues = true; Indices += 1
  -> lampe
> J'allume juste la lampe de mon téléphone.
  en: I'll just switch on my phone's light.
  -> cri

== lampe
Off: Le faisceau blanc découpe le couloir. Le tapis, les portraits, la porte de Samir entrouverte. Et sur le parquet, des traces.
  en: The white beam cuts through the corridor. The rug, the portraits, Samir's door ajar. And on the floorboards, marks.
Player_: Vuvu, il y a des empreintes mouillées dans le couloir. Elles vont vers l'escalier du grenier.
  en: Vuvu, there are wet footprints in the corridor. They go towards the attic stairs.
Vuvu: Mouillées ? Personne n'est sorti ce soir. Il pleut des cordes depuis six heures.
  en: Wet? Nobody went out tonight. It's been pouring since six.
Vuvu: Rgood=Vuvu se souviendra des empreintes mouillées.
  en: Rgood=Vuvu will remember the wet footprints.
@EndPaidContent
-> cri

== cri
@Delay 1.5
Off: Un cri. Long, déchiré, qui monte de l'escalier du grenier et traverse tout le manoir.
  en: A scream. Long, torn, rising from the attic stairs and crossing the whole mansion.
Think: Ce n'est pas le vent. Le vent ne crie pas comme ça.
  en: That isn't the wind. The wind doesn't scream like that.
Vuvu: Tu as entendu ?! J'y vais. Ne bouge pas.
  en: Did you hear that?! I'm going. Don't move.
@Delay 2
Vuvu: C'était Léa. Elle est en bas de l'escalier du grenier.
  en: It was Léa. She's at the bottom of the attic stairs.
Vuvu: Et Monsieur Tallec aussi. Il est par terre. Il ne respire plus.
  en: And Mr Tallec too. He's on the floor. He isn't breathing.
> J'appelle les secours tout de suite !
  en: I'm calling for help right now!
  Vuvu: Léa les a déjà appelés. Ils disent quarante minutes au moins. Le pont de la rivière est sous l'eau.
    en: Léa has already called them. They say forty minutes at least. The river bridge is under water.
> Ne touche à rien, Vuvu. Surtout ne touche à rien.
  en: Don't touch anything, Vuvu. Don't touch anything at all.
  do: VuvuConfiance += 1
  Vuvu: Je ne touche à rien. Je regarde. Regarder, c'est permis.
    en: I'm not touching anything. I'm looking. Looking is allowed.
  Vuvu: Rgood=Vuvu se souviendra que tu as gardé la tête froide.
    en: Rgood=Vuvu will remember that you kept a cool head.
Vuvu: Il a sa montre à gousset dans la main. Le verre est fêlé. Elle s'est arrêtée à vingt-trois heures quarante-sept.
  en: He has his pocket watch in his hand. The glass is cracked. It stopped at eleven forty-seven.
Vuvu: I=Pictures/montre_arretee
Vuvu: Il y a une bougie éteinte sur la troisième marche. Et la porte du grenier, tout en haut, est ouverte. Elle n'est jamais ouverte.
  en: There's a snuffed candle on the third step. And the attic door, right at the top, is open. It's never open.
Think: Monsieur Tallec gardait la clé du grenier sur lui. Tout le temps. Même au dîner, elle pendait à sa chaîne de montre.
  en: Mr Tallec kept the attic key on him. All the time. Even at dinner, it hung from his watch chain.
> Vuvu, la clé du grenier est encore sur sa chaîne ?
  en: Vuvu, is the attic key still on his chain?
  do: Indices += 1; VuvuConfiance += 1
  Vuvu: ...Non. La chaîne est là. La clé, non.
    en: ...No. The chain is there. The key isn't.
  Vuvu: Tu es douée. Ça me fait presque peur.
    en: You're good at this. It almost scares me.
> Il est peut-être simplement tombé dans le noir ?
  en: Maybe he just fell in the dark?
  Vuvu: Peut-être. Un vieil homme, un escalier raide, une coupure de courant. C'est ce que tout le monde va dire.
    en: Maybe. An old man, a steep staircase, a power cut. That's what everyone will say.
  Vuvu: Moi, je ne dis jamais ce que tout le monde dit. C'est mon seul talent.
    en: I never say what everyone says. It's my only talent.
@Checkpoint
@Delay 2
@Conv Léa
Léa: Tu es réveillée ? Dis-moi que tu es réveillée.
  en: Are you awake? Tell me you're awake.
Léa: Je n'arrive pas à arrêter de trembler. Je l'ai trouvé. C'est moi qui l'ai trouvé.
  en: I can't stop shaking. I found him. I was the one who found him.
> Je suis là, Léa. Respire. Tu n'es pas seule.
  en: I'm here, Léa. Breathe. You're not alone.
  do: LeaConfiance += 2
  Léa: Merci. Pardon. Je suis infirmière, enfin presque, je devrais savoir quoi faire.
    en: Thank you. Sorry. I'm a nurse, well almost, I should know what to do.
  Léa: Je savais quoi faire. J'ai pris son pouls. Il n'y en avait plus. C'est ça que je ne sais pas faire.
    en: I did know what to do. I took his pulse. There wasn't one. That's the part I don't know how to do.
> Qu'est-ce que tu faisais dans l'escalier du grenier, Léa ?
  en: What were you doing on the attic stairs, Léa?
  do: Indices += 1
  Léa: Tu parles comme Vuvu.
    en: You sound like Vuvu.
  Léa: J'ai entendu la porte du grenier claquer, avec le vent. Je suis allée voir. C'est tout.
    en: I heard the attic door bang, in the wind. I went to look. That's all.
Léa: Il y a autre chose. Tout le monde va le savoir de toute façon, alors autant que ce soit par moi.
  en: There's something else. Everyone will know anyway, so it may as well come from me.
Léa: Je me suis disputée avec lui cet après-midi. Pour le loyer. Il voulait le doubler en janvier. J'ai crié. Orlanne a entendu.
  en: I argued with him this afternoon. About the rent. He wanted to double it in January. I shouted. Orlanne heard.
> Une dispute, ce n'est pas un crime.
  en: An argument isn't a crime.
  do: LeaConfiance += 1
  Léa: Dis-le à Vuvu. Elle me regarde comme un puzzle.
    en: Tell Vuvu that. She's looking at me like a puzzle.
> Tu as bien fait de me le dire avant qu'on l'apprenne autrement.
  en: You were right to tell me before we found out some other way.
  Léa: Rgood=Léa se souviendra que tu l'as écoutée sans la juger.
    en: Rgood=Léa will remember that you listened without judging her.
Léa: Et Samir n'est pas dans sa chambre. Sa guitare est là, son manteau aussi. Pas lui.
  en: And Samir isn't in his room. His guitar is there, his coat too. Not him.
Léa: Personne ne sort sans manteau par ce temps.
  en: Nobody goes out without a coat in this weather.
@Delay 1.5
@Conv Vuvu
Vuvu: Bon. Conseil de guerre. Orlanne garde Monsieur Tallec, elle a mis un drap sur lui et elle prie en breton.
  en: Right. War council. Orlanne is watching over Mr Tallec, she's put a sheet over him and she's praying in Breton.
Vuvu: Luc est descendu en dernier, avec son appareil photo autour du cou. À minuit moins dix, pendant une coupure. Qui fait ça ?
  en: Luc came down last, with his camera round his neck. At ten to midnight, during a blackout. Who does that?
Vuvu: J'ai besoin que quelqu'un descende à la cave voir le disjoncteur. Moi, je ne quitte pas l'escalier des yeux.
  en: I need someone to go down to the cellar and look at the fuse box. I'm not taking my eyes off the staircase.
> J'y vais. La cave, l'orage, un meurtre. Tout va bien.
  en: I'm going. The cellar, the storm, a murder. Everything's fine.
  do: VuvuConfiance += 1
  Vuvu: J'adore ton courage ironique. C'est le meilleur.
    en: I love your ironic courage. It's the best kind.
> Pourquoi moi ?
  en: Why me?
  Vuvu: Parce que tu es la seule personne de ce manoir qui n'a aucune raison d'avoir coupé le courant. Je t'ai vue lire au lit à neuf heures.
    en: Because you're the only person in this mansion with no reason to have cut the power. I saw you reading in bed at nine.
Off: L'escalier de la cave sent la pomme et la pierre mouillée. Le tableau électrique est au fond, derrière les bocaux d'Orlanne.
  en: The cellar stairs smell of apples and wet stone. The fuse box is at the back, behind Orlanne's jars.
Off: Le faisceau de la lampe torche glisse sur les fils. Un éclat de cuivre brille.
  en: The torch beam slides over the wires. A glint of copper shines.
  if: LampeTorche
Off: La petite lumière du téléphone tremble sur les fils. Il faut s'approcher tout près.
  en: The phone's little light trembles over the wires. You have to get very close.
  if: not LampeTorche
Player_: I=Pictures/disjoncteur
Player_: Vuvu. Le câble principal est coupé. Net. Pas grillé, pas arraché. Coupé.
  en: Vuvu. The main cable has been cut. Clean. Not burnt, not torn. Cut.
  do: FusibleVu = true; Indices += 1
Vuvu: Donc ce n'était pas l'orage. Quelqu'un voulait le noir.
  en: So it wasn't the storm. Someone wanted darkness.
Vuvu: Et quelqu'un qui sait où se trouve le tableau, derrière les bocaux. Ce n'est pas un cambrioleur de passage.
  en: And someone who knows where the fuse box is, behind the jars. That's no passing burglar.
Think: Quelqu'un de la maison. Quelqu'un qui a mangé avec nous ce soir.
  en: Someone from the house. Someone who ate with us tonight.
@Checkpoint
@Delay 2
@Conv Samir
Samir: ne montez pas au grenier.
  en: don't go up to the attic.
Samir: s'il vous plaît.
  en: please.
> Samir ? C'est toi ? Où es-tu ?
  en: Samir? Is that you? Where are you?
  Samir: je ne peux pas dire. pas encore.
    en: I can't say. not yet.
> Qui a le téléphone de Samir ?
  en: Who has Samir's phone?
  do: Indices += 1
  Samir: c'est moi. c'est vraiment moi. tu te souviens de la chanson que je jouais dimanche, celle sur la lune ?
    en: it's me. it's really me. remember the song I played on Sunday, the one about the moon?
  Think: Personne d'autre ne pouvait savoir ça. C'est lui.
    en: Nobody else could know that. It's him.
Samir: Tallec n'est pas tombé. je l'ai entendu parler à quelqu'un, là-haut, juste avant.
  en: Tallec didn't fall. I heard him talking to someone, up there, just before.
Samir: ne le dis pas à Vuvu. elle parle trop. elle parle à tout le monde.
  en: don't tell Vuvu. she talks too much. she talks to everyone.
Think: Le grenier. La porte est ouverte. Tout le monde est en bas, dans le salon. Si je monte maintenant, personne ne me verra.
  en: The attic. The door is open. Everyone is downstairs, in the living room. If I go up now, nobody will see me.
> Je reste avec les autres. On ne se sépare pas.
  en: I'm staying with the others. We don't split up.
  Samir: c'est plus sage. je te reparlerai.
    en: that's wiser. I'll talk to you again.
  -> salon
> SCE=¤SCE=SceneGrenier¤Je monte au grenier. Seule.
  en: SCE=¤SCE=SceneGrenier¤I'm going up to the attic. Alone.
  do: SceneGrenier = true; GantVu = true; Indices += 2
  -> grenier

== grenier
Off: Dix-neuf marches. La bougie éteinte sur la troisième. Personne n'a osé la ramasser.
  en: Nineteen steps. The snuffed candle on the third one. Nobody dared pick it up.
Off: Le grenier est immense, bas de plafond, plein de malles et de meubles sous des draps. Une seule malle est ouverte, au milieu.
  en: The attic is huge, low-ceilinged, full of trunks and furniture under sheets. Only one trunk is open, in the middle.
Player_: Des papiers partout. Des actes, des lettres. Et une photo encadrée.
  en: Papers everywhere. Deeds, letters. And a framed photo.
Player_: I=Pictures/photo_decoupee
Player_: Mirelune, été 1990. Cinq personnes devant le perron. Monsieur Tallec jeune. Une femme qui ressemble à Orlanne. Et un visage découpé aux ciseaux.
  en: Mirelune, summer 1990. Five people in front of the steps. Mr Tallec, young. A woman who looks like Orlanne. And a face cut out with scissors.
Off: Près de la lucarne, accroché à un clou, un gant violet déchiré. Il est encore humide.
  en: Near the skylight, caught on a nail, a torn violet glove. It's still damp.
Think: Humide. Comme les empreintes du couloir.
  en: Damp. Like the footprints in the corridor.
  if: EmpreintesVues
Think: Humide. Quelqu'un est venu du dehors. Par le toit ?
  en: Damp. Someone came from outside. Over the roof?
  if: not EmpreintesVues
Player_: Rgood=Tu te souviendras du gant violet et de la photo découpée.
  en: Rgood=You will remember the violet glove and the cut-out photo.
@EndPaidContent
-> salon

== salon
@Delay 1.5
@Conv Vuvu
Vuvu: Tu es où ? Tout le monde est au salon, autour des bougies. Ambiance veillée funèbre, forcément.
  en: Where are you? Everyone's in the living room, around the candles. Wake atmosphere, naturally.
Vuvu: Tu as de la poussière plein les cheveux. Tu es montée au grenier. Ne mens pas, je vois tout.
  en: You've got dust all over your hair. You went up to the attic. Don't lie, I see everything.
  if: SceneGrenier
Vuvu: Petit tour du salon, pour que tu voies ce que je vois. Je te fais le direct.
  en: A quick tour of the living room, so you see what I see. I'll give you the live feed.
Vuvu: Orlanne, dans le fauteuil à oreilles. De la farine jusqu'aux coudes, un chapelet dans la main gauche. Elle dit qu'elle pétrissait quand le courant a sauté.
  en: Orlanne, in the wing chair. Flour up to her elbows, a rosary in her left hand. She says she was kneading dough when the power went.
Vuvu: Léa, sur le tapis, les genoux sous le menton. Elle regarde ses mains. Elle les lave toutes les dix minutes.
  en: Léa, on the rug, knees under her chin. She's looking at her hands. She washes them every ten minutes.
Vuvu: Luc, debout près de la fenêtre. L'appareil photo autour du cou. Les cheveux mouillés. Il dit qu'il a pris une douche. À minuit moins le quart, pendant une coupure d'eau chaude.
  en: Luc, standing by the window. Camera round his neck. Wet hair. He says he took a shower. At a quarter to midnight, with no hot water.
Vuvu: Et un fauteuil vide. Celui de Samir. Personne n'ose s'y asseoir.
  en: And an empty armchair. Samir's. Nobody dares sit in it.
> Luc avec les cheveux mouillés... Comme les empreintes du couloir ?
  en: Luc with wet hair... Like the footprints in the corridor?
  if: EmpreintesVues
  do: Indices += 1
  Vuvu: Exactement ce que je me disais. Mais Luc mouillé, c'est aussi Luc qui a peut-être juste pris une douche froide. Je ne condamne personne sur une coiffure.
    en: Exactly what I was thinking. But wet Luc might also just be Luc who took a cold shower. I don't convict anyone on a hairstyle.
> Qui soupçonnes-tu, Vuvu ?
  en: Who do you suspect, Vuvu?
  Vuvu: Tout le monde. C'est la règle. Toi aussi, un tout petit peu, pour le principe. Ne le prends pas mal.
    en: Everyone. That's the rule. You too, a tiny bit, on principle. Don't take it personally.
> Orlanne est là depuis trente ans. Elle connaît chaque recoin de la maison.
  en: Orlanne has been here thirty years. She knows every corner of the house.
  Vuvu: Chaque recoin, chaque clé, chaque secret. Et chaque bocal devant le tableau électrique. Je note.
    en: Every corner, every key, every secret. And every jar in front of the fuse box. Noted.
Vuvu: J'ai une idée. Une idée géniale, ou horrible. Souvent c'est pareil.
  en: I have an idea. A brilliant idea, or a horrible one. Often it's the same thing.
Vuvu: Poste une photo du manoir dans le noir sur Vazaduriz. Tout de suite. Tous les résidents te suivent.
  en: Post a photo of the mansion in the dark on Vazaduriz. Right now. All the residents follow you.
Vuvu: Quelqu'un qui vient de faire quelque chose de terrible ne résiste jamais à regarder ce qu'on en dit. On verra qui réagit, et à quelle heure.
  en: Someone who has just done something terrible can never resist looking at what people say about it. We'll see who reacts, and when.
@OpenVazaduriz
> I,couloir=Vazaduriz/couloir_bougies
> I,lustre=Vazaduriz/lustre_noir
> I,fenetre=Vazaduriz/fenetre_orage
== legende
> T=Mirelune dans le noir. Une nuit qu'on n'oubliera pas.
  en: T=Mirelune in the dark. A night we won't forget.
> T=L'orage a coupé le courant. Ou pas.
  en: T=The storm cut the power. Or did it.
  do: Indices += 1
> T=Restez à l'abri, tout le monde.
  en: T=Stay safe, everyone.
@Follower 20,40
@Like couloir=15,30
@Comment couloir=lea.m,Je ne peux plus regarder ce couloir.
  en: couloir=lea.m,I can't look at that corridor any more.
@Comment couloir=vuvu.enquete,Belle photo. Très instructive ¤S=ghost¤
  en: couloir=vuvu.enquete,Nice photo. Very instructive ¤S=ghost¤
@Like lustre=12,26
@Comment lustre=lea.m,Ce lustre me fait peur depuis que je suis arrivée.
  en: lustre=lea.m,That chandelier has scared me since the day I arrived.
@Comment lustre=vuvu.enquete,Le lustre a tout vu. Dommage qu'il ne parle pas ¤S=ghost¤
  en: lustre=vuvu.enquete,The chandelier saw everything. Shame it can't talk ¤S=ghost¤
@Like fenetre=14,28
@Comment fenetre=lea.m,On dirait que la tempête ne finira jamais.
  en: fenetre=lea.m,It's as if the storm will never end.
@Comment fenetre=vuvu.enquete,Quelqu'un est sorti par là ce soir. Je dis ça, je dis rien ¤S=ghost¤
  en: fenetre=vuvu.enquete,Someone went out that way tonight. Just saying ¤S=ghost¤
@CloseVazaduriz
Vuvu: Regarde qui a liké en premier. Juste deux minutes après que tu as posté.
  en: Look who liked it first. Just two minutes after you posted.
Player_: samir.d. À minuit trente et une.
  en: samir.d. At twelve thirty-one.
Vuvu: Samir. Qui a disparu sans manteau. Qui a donc du réseau, de la batterie, et le temps de liker des photos.
  en: Samir. Who vanished without a coat. Who therefore has signal, battery, and time to like photos.
Think: Il m'a écrit. Il m'a demandé de ne rien dire à Vuvu.
  en: He wrote to me. He asked me not to tell Vuvu.
> Samir m'a écrit, Vuvu. Il dit que Tallec parlait à quelqu'un au grenier.
  en: Samir wrote to me, Vuvu. He says Tallec was talking to someone in the attic.
  do: VuvuConfiance += 2; Indices += 1
  Vuvu: Il t'a écrit à TOI ? Et pas à moi ? Je suis vexée. Je suis aussi très, très intéressée.
    en: He wrote to YOU? And not to me? I'm offended. I'm also very, very interested.
  Vuvu: Rgood=Vuvu se souviendra que tu lui as fait confiance.
    en: Rgood=Vuvu will remember that you trusted her.
> Il a peut-être vu quelque chose et il a peur.
  en: Maybe he saw something and he's scared.
  Vuvu: Ou il a fait quelque chose et il a peur. La peur va dans les deux sens.
    en: Or he did something and he's scared. Fear goes both ways.
  Vuvu: Tu me caches quelque chose. Tu as le regard de quelqu'un qui garde un secret pour quelqu'un d'autre.
    en: You're hiding something from me. You have the look of someone keeping a secret for someone else.
  Vuvu: Rbad=Vuvu sait que tu ne lui dis pas tout.
    en: Rbad=Vuvu knows you're not telling her everything.
Vuvu: Faisons le point. J'adore faire le point.
  en: Let's take stock. I love taking stock.
Vuvu: Le courant a été coupé à la main, par quelqu'un qui connaît la cave.
  en: The power was cut by hand, by someone who knows the cellar.
  if: FusibleVu
Vuvu: Des empreintes mouillées montent vers le grenier, alors que personne n'est sorti.
  en: Wet footprints go up towards the attic, though nobody went out.
  if: EmpreintesVues
Vuvu: Et la clé du grenier a quitté la chaîne de Monsieur Tallec.
  en: And the attic key has left Mr Tallec's chain.
Player_: Et au grenier, il y avait un gant violet déchiré, encore humide. Et une photo de 1990 avec un visage découpé.
  en: And in the attic there was a torn violet glove, still damp. And a photo from 1990 with a face cut out.
  if: GantVu
Vuvu: Un gant violet ? Orlanne tricote en violet. Léa porte du violet. La moitié du manoir porte du violet, c'est agaçant.
  en: A violet glove? Orlanne knits in violet. Léa wears violet. Half the mansion wears violet, it's annoying.
  if: GantVu
Vuvu: Tu as un vrai talent, [var=NamePlayerVuvu]. Tu as vu plus de choses en une heure que la police en verra en une semaine.
  en: You have a real talent, [var=NamePlayerVuvu]. You've seen more in one hour than the police will see in a week.
  if: Indices >= 4
Vuvu: On a peu de choses. Mais peu, c'est déjà plus que rien.
  en: We don't have much. But not much is already more than nothing.
  if: Indices < 4
Vuvu: Les secours viennent d'appeler. Le pont ne rouvrira pas avant l'aube. Personne n'entre, personne ne sort.
  en: The emergency services just called. The bridge won't reopen before dawn. Nobody gets in, nobody gets out.
Think: Cinq personnes dans un manoir coupé du monde. Et l'une d'elles sait exactement ce qui s'est passé à vingt-trois heures quarante-sept.
  en: Five people in a mansion cut off from the world. And one of them knows exactly what happened at eleven forty-seven.
@Checkpoint
@Delay 2
@Conv Léa
Léa: Quelqu'un a glissé un papier sous ma porte. Pendant qu'on était tous au salon.
  en: Someone slipped a note under my door. While we were all in the living room.
Léa: Il dit : « Tu n'étais pas seule dans l'escalier. »
  en: It says: "You weren't alone on the stairs."
> Tu étais seule, Léa ?
  en: Were you alone, Léa?
  Léa: Je croyais. Maintenant je ne sais plus. Il faisait tellement noir.
    en: I thought so. Now I don't know any more. It was so dark.
  Léa: Il y avait une odeur. De cire. Et de romarin. Comme la cuisine d'Orlanne.
    en: There was a smell. Of wax. And rosemary. Like Orlanne's kitchen.
> Ferme ta porte à clé. Je viens te voir.
  en: Lock your door. I'm coming to see you.
  do: LeaConfiance += 1
  Léa: Merci. Frappe trois fois. Sinon je n'ouvre pas.
    en: Thank you. Knock three times. Otherwise I won't open.
  Léa: Rgood=Léa se souviendra que tu es venue cette nuit.
    en: Rgood=Léa will remember that you came that night.
    if: LeaConfiance >= 2
@Delay 1.5
@Conv Vuvu
Vuvu: Dernière chose avant que tu ailles faire semblant de dormir.
  en: One last thing before you go and pretend to sleep.
Vuvu: Luc vient de me dire qu'il n'a rien vu. Il l'a dit trop vite. Et il a rangé son appareil photo dans sa poche, comme si c'était un cœur.
  en: Luc just told me he saw nothing. He said it too fast. And he put his camera in his pocket, as if it were a heart.
Vuvu: Demain, on interroge tout le monde. Toi et moi. Tu prends les gentils, je prends les bizarres.
  en: Tomorrow we question everyone. You and me. You take the nice ones, I take the weird ones.
> Marché conclu, partenaire.
  en: Deal, partner.
  do: VuvuConfiance += 1
  Vuvu: ¤S=star¤
> Il n'y a que des bizarres dans ce manoir, Vuvu.
  en: There's nobody but weird ones in this mansion, Vuvu.
  Vuvu: C'est pour ça que je l'adore. Dors un peu. Enfin, essaie.
    en: That's why I love it. Get some sleep. Well, try.
Think: Une montre arrêtée. Une clé disparue. Un ami qui a disparu, lui aussi, et qui me parle dans le noir.
  en: A stopped watch. A missing key. A friend who vanished too, and who talks to me in the dark.
Think: Et quelque part dans Mirelune, quelqu'un qui écoute l'orage en attendant l'aube, comme moi.
  en: And somewhere in Mirelune, someone listening to the storm and waiting for dawn, like me.
@Checkpoint
@End
