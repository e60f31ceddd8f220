// Chapter 1: the grandmother's notebook, the first letter and the lighthouse of Port-Azalée.
title: Chapitre 1
title.en: Chapter 1
player: Player
actors: Velmira, Jun, Aurel, Player_, Think, Off
var: NamePlayerWT = ""
var: Foulard = false
var: ScenePhare = false
var: Courage = 0
var: LettreLue = false
var: JunVexe = false
var: AurelConfiance = 0
emphasis: 1 #2A7AB8 bold
emphasis: 2 #B8672A italic

@Conv Velmira
Velmira: Ma colombe, tu es réveillée ? Ton train part dans deux heures et je parie que ton sac n'est pas fermé.
  en: My little dove, are you awake? Your train leaves in two hours and I bet your bag isn't zipped.
Velmira: Je t'ai laissé quelque chose sur la table de la cuisine. Ne l'ouvre pas devant tout le monde.
  en: I left something for you on the kitchen table. Don't open it in front of everyone.
Player_: Un carnet... Il sent le vieux papier et la lavande.
  en: A notebook... It smells of old paper and lavender.
Player_: I=Pictures/carnet
Velmira: C'est mon carnet de 1979. L'année où j'ai fait le tour du monde avec un sac, deux robes et beaucoup trop d'orgueil.
  en: It's my notebook from 1979. The year I went round the world with one bag, two dresses and far too much pride.
Velmira: Regarde la poche du dos.
  en: Look in the back pocket.
Player_: Il y a des enveloppes. Douze. Toutes fermées, avec des noms et des villes.
  en: There are envelopes. Twelve. All sealed, with names and towns.
Velmira: Douze lettres que je n'ai jamais osé remettre. J'ai toujours trouvé une bonne raison de reprendre la route avant.
  en: Twelve letters I never dared to hand over. I always found a good reason to hit the road again first.
Velmira: Je suis trop vieille pour les aéroports. Toi, tu ne l'es pas.
  en: I'm too old for airports. You aren't.
> Pourquoi maintenant, Mamie ?
  en: Why now, Grandma?
  do: Courage += 1
  Velmira: Parce qu'à mon âge, « plus tard » devient un mot très court.
    en: Because at my age, "later" becomes a very short word.
  Velmira: Et parce que tu as besoin de partir autant que moi, à l'époque. Ne fais pas cette tête, je te connais.
    en: And because you need to leave as much as I did back then. Don't make that face, I know you.
> Et si les gens sur les enveloppes ne sont plus là ?
  en: What if the people on the envelopes aren't there any more?
  Velmira: Alors tu liras la lettre à la mer. Elle saura quoi en faire.
    en: Then you'll read the letter to the sea. It will know what to do with it.
  Velmira: Mais j'ai le sentiment que certains attendent encore. Les gens attendent plus longtemps qu'on ne croit.
    en: But I have a feeling some of them are still waiting. People wait longer than you'd think.
Think: Douze pays. Un an de ma vie. Et une grand-mère qui parle par énigmes dès sept heures du matin.
  en: Twelve countries. A year of my life. And a grandmother who talks in riddles from seven in the morning.
Velmira: Une dernière chose. Mon foulard bleu, celui de la photo sur le buffet. Je l'avais à chaque étape.
  en: One last thing. My blue scarf, the one in the photo on the sideboard. I wore it at every stop.
Velmira: Il est dans la boîte à chapeaux. Prends-le si tu veux. Il a connu tous les vents du monde.
  en: It's in the hatbox. Take it if you like. It has known every wind in the world.
> OBJ=¤OBJ=Foulard¤Je le prends. Il fera le voyage une deuxième fois.
  en: OBJ=¤OBJ=Foulard¤I'm taking it. It'll make the trip a second time.
  do: Foulard = true; Courage += 1
  -> foulard
> Garde-le, il est à toi. Je veux que tu le portes en m'attendant.
  en: Keep it, it's yours. I want you to wear it while you wait for me.
  -> depart

== foulard
Velmira: ¤S=love¤
Velmira: Noue-le deux fois, comme un marin. Sinon le premier coup de vent te le vole, et crois-moi, il ne le rend jamais.
  en: Tie it twice, like a sailor. Otherwise the first gust steals it, and believe me, the wind never gives it back.
Velmira: Rgood=Velmira se souviendra que tu as emporté son foulard.
  en: Rgood=Velmira will remember that you took her scarf.
@EndPaidContent
-> depart

== depart
Velmira: File. Et écris-moi à chaque escale, même trois mots. Surtout trois mots.
  en: Off you go. And write to me at every stop, even three words. Especially three words.
@Delay 1.5
@Conv Jun
Jun: Alors, la globe-trotteuse ? Tu es déjà sur le quai ou tu cherches encore ton passeport sous le lit ?
  en: So, globetrotter? Already on the platform, or still looking for your passport under the bed?
> Sur le quai. Passeport dans la poche. Je suis une adulte responsable.
  en: On the platform. Passport in my pocket. I'm a responsible adult.
  Jun: Responsable. Toi. Je note la date ¤S=laugh¤
    en: Responsible. You. I'm writing down the date ¤S=laugh¤
> Sous le lit. Non, je plaisante. Presque.
  en: Under the bed. No, I'm joking. Almost.
  Jun: Je le savais. Je le sentais dans mes os.
    en: I knew it. I could feel it in my bones.
Jun: Sérieusement. Tu pars un an pour jouer les factrices pour ta grand-mère. Qui fait ça ?
  en: Seriously. You're leaving for a year to play postwoman for your grandmother. Who does that?
Jun: Tu sais que ton appartement va être vide, que le café d'en bas va faire faillite et que je vais devoir me trouver une autre personne à qui me plaindre ?
  en: You know your flat will be empty, the café downstairs will go bust, and I'll have to find someone else to complain to?
> Viens avec moi ! Il reste de la place dans le carnet.
  en: Come with me! There's room left in the notebook.
  do: Courage += 1
  Jun: Tu es folle. J'ai un travail, un chat et une peur panique des avions.
    en: You're mad. I have a job, a cat and a deadly fear of planes.
  Jun: ...Mais merci de demander. Personne ne m'invite jamais à faire le tour du monde.
    en: ...But thanks for asking. Nobody ever invites me to go round the world.
> Je te ramène un souvenir de chaque pays. Promis.
  en: I'll bring you a souvenir from every country. Promise.
  Jun: Douze aimants de frigo. Je vois ça d'ici. Mon frigo va s'effondrer.
    en: Twelve fridge magnets. I can see it now. My fridge is going to collapse.
> Arrête, tu vas me faire pleurer sur le quai.
  en: Stop it, you'll make me cry on the platform.
  do: JunVexe = true
  Jun: Oh non. Pas de larmes. Je déteste quand tu pleures, après c'est moi qui pleure et on a l'air bêtes.
    en: Oh no. No tears. I hate it when you cry, then I cry and we both look silly.
  Jun: Bon. Je boude un peu, pour la forme. Tu me dois une carte postale.
    en: Right. I'm sulking a little, for form's sake. You owe me a postcard.
Jun: Ton train est annoncé. File, avant que je change d'avis et que je m'allonge sur les rails.
  en: Your train's been announced. Go, before I change my mind and lie down on the tracks.
@Checkpoint
Off: Le train quitte la ville. Puis l'avion, la nuit, un autre train. Le monde défile à l'envers derrière la vitre.
  en: The train leaves the city. Then the plane, the night, another train. The world runs backwards past the window.
Think: Je n'ai jamais été aussi loin. Et je n'ai encore rien fait.
  en: I've never been this far away. And I haven't done anything yet.
Jun: Tu es où, là ? Ta position dit « quelque part au-dessus de la mer ».
  en: Where are you now? Your location says "somewhere over the sea".
Player_: Escale de nuit. Un aéroport vide, un distributeur de soupe, et moi.
  en: Night stopover. An empty airport, a soup machine, and me.
Jun: Ça a l'air triste. Parle-moi de ta grand-mère, ça passera le temps. Elle était comment, à vingt ans ?
  en: Sounds sad. Tell me about your grandmother, it'll pass the time. What was she like at twenty?
> D'après les photos : un chapeau immense et un sourire insolent.
  en: From the photos: a huge hat and a cheeky smile.
  Jun: Donc comme toi, sans le chapeau.
    en: So like you, minus the hat.
> Je ne sais pas vraiment. Elle ne parle jamais de ce voyage.
  en: I don't really know. She never talks about that trip.
  do: Courage += 1
  Jun: Quarante ans de silence et puis douze lettres d'un coup. Moi je dis : il y a un amoureux là-dessous.
    en: Forty years of silence and then twelve letters at once. I'm telling you: there's a sweetheart behind this.
Jun: Biscotte te dit bon voyage. Enfin, il a dormi sur l'écharpe rouge que tu as oubliée chez moi. Je le prends comme un au revoir.
  en: Biscotte says safe travels. Well, he slept on the red scarf you left at my place. I'm taking it as a goodbye.
Player_: Mon écharpe rouge ? Celle que je cherche depuis un mois ?
  en: My red scarf? The one I've been looking for for a month?
Jun: Elle est en sécurité. Enfin, elle est chez moi, sous un chat. Ce n'est pas tout à fait pareil.
  en: It's safe. Well, it's at my place, under a cat. Not quite the same thing.
Jun: Dors un peu dans l'avion. Et ne parle pas aux inconnus. Sauf s'ils sont gentils et qu'ils ont un bateau.
  en: Get some sleep on the plane. And don't talk to strangers. Unless they're nice and own a boat.
Think: Jun fait des blagues quand il a peur pour moi. Il en a fait beaucoup, ce soir.
  en: Jun makes jokes when he's worried about me. He made a lot of them tonight.
Off: Au petit matin, la voie longe une côte blanche. Sur un panneau rouillé : Port-Azalée.
  en: At dawn the line runs along a white coast. On a rusty sign: Port-Azalée.
@Conv Velmira
Velmira: Tu es arrivée ? Je n'ai pas dormi. Ne le dis pas à ta mère, elle croit que je prends mes gouttes.
  en: Have you arrived? I didn't sleep. Don't tell your mother, she thinks I take my drops.
> Je suis à Port-Azalée. Ça sent le sel et le pain chaud.
  en: I'm in Port-Azalée. It smells of salt and warm bread.
  Velmira: Rien n'a changé, alors. Le boulanger du port devait avoir vingt ans. Il doit en avoir soixante-dix.
    en: Nothing has changed, then. The harbour baker must have been twenty. He must be seventy now.
> Je suis arrivée. J'ai mal partout et je ne comprends rien aux horaires des bus.
  en: I've arrived. I ache all over and I don't understand the bus timetables.
  Velmira: Personne ne comprend les horaires des bus de Port-Azalée. C'est une tradition locale.
    en: Nobody understands the Port-Azalée bus timetables. It's a local tradition.
Velmira: La première lettre est celle du dessus. Lis-moi le nom.
  en: The first letter is the one on top. Read me the name.
Player_: « Ilan Marsac. Le phare. Port-Azalée. »
  en: "Ilan Marsac. The lighthouse. Port-Azalée."
Velmira: ...
Velmira: Oui. C'est bien lui. C'était lui, le premier.
  en: Yes. That's him. He was the first.
Think: Elle a mis longtemps à répondre. Très longtemps, pour elle.
  en: She took a long time to answer. A very long time, for her.
> Qui est Ilan, Mamie ?
  en: Who is Ilan, Grandma?
  Velmira: Un gardien de phare qui m'a appris à lire les étoiles. Et à me taire quand il le fallait.
    en: A lighthouse keeper who taught me to read the stars. And to keep quiet when I had to.
  Velmira: Le reste est dans la lettre. Et la lettre est pour lui, pas pour toi.
    en: The rest is in the letter. And the letter is for him, not for you.
> L'enveloppe est mal collée... Je pourrais jeter un œil.
  en: The envelope isn't stuck down properly... I could take a peek.
  do: LettreLue = true
  Velmira: Tu pourrais. Je ne te l'interdis pas.
    en: You could. I won't forbid it.
  Velmira: Mais une lettre lue par la mauvaise personne, c'est comme une porte ouverte en hiver. Tout le monde a froid.
    en: But a letter read by the wrong person is like a door left open in winter. Everyone gets cold.
Player_: Je l'ai glissée dans ma poche intérieure. Près du cœur, comme elle dit.
  en: I slipped it into my inside pocket. Close to the heart, as she says.
  if: not LettreLue
Player_: Je n'ai lu que la première ligne. « Ilan, je suis partie sans te dire pourquoi. » Et puis j'ai eu honte, et j'ai refermé.
  en: I only read the first line. "Ilan, I left without telling you why." Then I felt ashamed and closed it.
  if: LettreLue
Velmira: Rbad=Velmira sait que tu as ouvert la lettre.
  en: Rbad=Velmira knows you opened the letter.
  if: LettreLue
Velmira: Le phare est au bout de la jetée. Il y a un café en bas, ou il y en avait un. Commence par là.
  en: The lighthouse is at the end of the pier. There's a café at the bottom, or there used to be. Start there.
@Checkpoint
Off: Le café s'appelle « La Lanterne ». Volets bleus, chaises dépareillées, un chien qui dort sur le seuil.
  en: The café is called "The Lantern". Blue shutters, mismatched chairs, a dog asleep on the doorstep.
Player_: I=Pictures/cafe_lanterne
Off: Le garçon derrière le comptoir écoute ta question, regarde l'enveloppe, et note ton numéro sur un ticket de caisse.
  en: The young man behind the counter hears your question, looks at the envelope, and writes your number on a receipt.
Think: Il n'a rien dit. Il a juste pâli en lisant le nom.
  en: He said nothing. He just went pale when he read the name.
@Delay 2
@Conv Aurel
Aurel: Bonjour. C'est Aurel, du café. Pardon d'avoir été bizarre tout à l'heure.
  en: Hello. It's Aurel, from the café. Sorry I was strange earlier.
Aurel: Ilan Marsac, c'est mon grand-père. Il vit toujours en haut du phare. Il ne reçoit plus personne depuis des années.
  en: Ilan Marsac is my grandfather. He still lives at the top of the lighthouse. He hasn't seen anyone in years.
Aurel: Alors quand une inconnue arrive avec une enveloppe à son nom, écrite à la main... Tu comprends que je pose des questions.
  en: So when a stranger shows up with an envelope in his name, handwritten... You understand why I ask questions.
> Elle vient de ma grand-mère, Velmira. Elle est passée ici en 1979.
  en: It's from my grandmother, Velmira. She came through here in 1979.
  do: AurelConfiance += 2
  Aurel: Velmira.
    en: Velmira.
  Aurel: Il a un mot pour elle. Pas un nom, un mot. Il dit « la voyageuse » quand il croit que personne n'écoute.
    en: He has a word for her. Not a name, a word. He says "the traveller" when he thinks nobody's listening.
> Je préfère la lui remettre en main propre. C'est personnel.
  en: I'd rather hand it to him myself. It's personal.
  do: AurelConfiance += 1
  Aurel: D'accord. Je respecte ça. Lui aussi, il respecte ça. C'est bien le problème, il respecte tellement le silence qu'il n'en sort plus.
    en: Fine. I respect that. So does he. That's the problem, he respects silence so much he never comes out of it.
Aurel: L'enveloppe était décollée sur le coin. Je ne dirai rien, mais lui, il verra. Il voit tout, avec sa longue-vue.
  en: The envelope was unstuck at the corner. I won't say anything, but he'll notice. He sees everything, with his spyglass.
  if: LettreLue
  do: AurelConfiance -= 1
Aurel: Tu dors où, ce soir ?
  en: Where are you sleeping tonight?
> Une petite pension derrière le marché. Ma chambre donne sur les toits.
  en: A little guesthouse behind the market. My room looks over the rooftops.
  Aurel: Chez Madame Quiel. Elle te fera des crêpes au miel et te demandera toute ta vie. Réponds court.
    en: Madame Quiel's. She'll make you honey pancakes and ask about your whole life. Keep your answers short.
> Nulle part encore. Je pensais improviser.
  en: Nowhere yet. I thought I'd improvise.
  do: Courage += 1
  Aurel: Improviser à Port-Azalée en pleine saison des vents. Tu es bien la petite-fille de quelqu'un qui voyageait avec deux robes.
    en: Improvising in Port-Azalée in the windy season. You really are the granddaughter of someone who travelled with two dresses.
  Aurel: Va chez Madame Quiel, derrière le marché. Dis que tu viens de ma part.
    en: Go to Madame Quiel's, behind the market. Say I sent you.
Aurel: Je monterai lui parler ce soir. Je ne promets rien. Il est têtu comme la marée.
  en: I'll go up and talk to him tonight. I promise nothing. He's stubborn as the tide.
Off: La pension de Madame Quiel sent le miel et la cire. La chambre est sous les toits, et par la lucarne, au loin, on voit le phare.
  en: Madame Quiel's guesthouse smells of honey and wax. The room is under the roof, and through the skylight, far off, you can see the lighthouse.
Off: Madame Quiel pose onze questions en servant les crêpes. Tu réponds court, comme Aurel l'a conseillé. Elle a l'air ravie quand même.
  en: Madame Quiel asks eleven questions while serving the pancakes. You keep your answers short, as Aurel advised. She looks delighted anyway.
Think: Elle m'a demandé si j'étais « la petite de la voyageuse ». Tout le monde ici a l'air de connaître ma grand-mère. Sauf moi.
  en: She asked if I was "the traveller's little one". Everyone here seems to know my grandmother. Except me.
Aurel: Tu es bien installée ? Madame Quiel vient de m'appeler pour me dire que tu avais « les yeux de quelqu'un qui cherche ». Elle dit ça de tout le monde.
  en: Settled in? Madame Quiel just called to tell me you have "the eyes of someone who's searching". She says that about everyone.
Aurel: Le phare s'allume à vingt heures. Regarde-le, ce soir. Il fait trois éclats courts, un long. Mon grand-père dit que c'est sa façon de parler.
  en: The lighthouse comes on at eight. Watch it tonight. It gives three short flashes and one long. My grandfather says it's his way of talking.
Aurel: Si tu veux, demain à l'aube, je peux te faire monter en haut du phare avant qu'il se réveille. La vue, à cette heure-là... Il faut la voir une fois.
  en: If you like, tomorrow at dawn, I can take you up to the top of the lighthouse before he wakes. The view at that hour... You have to see it once.
> Merci, mais je préfère attendre qu'il m'ouvre lui-même.
  en: Thanks, but I'd rather wait until he opens the door himself.
  Aurel: C'est ce qu'il dirait aussi. Vous allez bien vous entendre, tous les deux.
    en: That's what he'd say too. You two will get along.
  -> soir
> SCE=¤SCE=ScenePhare¤J'y serai. À l'aube, au pied du phare.
  en: SCE=¤SCE=ScenePhare¤I'll be there. At dawn, at the foot of the lighthouse.
  do: ScenePhare = true; AurelConfiance += 1
  -> phare

== phare
Off: Cinq heures du matin. Cent quatre-vingt-dix marches en colimaçon. Aurel monte devant, une lampe à la main.
  en: Five in the morning. A hundred and ninety spiral steps. Aurel climbs ahead, a lamp in his hand.
Aurel: Doucement, la trente-septième est cassée depuis que je suis né. Personne ne la répare, c'est devenu une sorte de membre de la famille.
  en: Careful, the thirty-seventh has been broken since I was born. Nobody fixes it, it's become a sort of family member.
Off: En haut, la grande lentille dort sous une housse. Derrière la vitre, la mer passe du noir au gris, puis au rose.
  en: At the top, the great lens sleeps under a cover. Behind the glass, the sea turns from black to grey, then to pink.
Player_: I=Pictures/phare_aube
Aurel: Regarde le montant de la fenêtre, à gauche. Tout en bas.
  en: Look at the window frame, on the left. Right at the bottom.
Player_: Il y a quelque chose de gravé. « V. & I. — le ciel est à tout le monde. »
  en: Something's carved there. "V. & I. — the sky belongs to everyone."
Aurel: Je l'ai trouvé quand j'avais dix ans. Il m'a dit que c'était l'œuvre d'une mouette très instruite.
  en: I found it when I was ten. He told me it was the work of a very well-read seagull.
Aurel: Rgood=Aurel se souviendra de l'aube au sommet du phare.
  en: Rgood=Aurel will remember the dawn at the top of the lighthouse.
Think: Ma grand-mère a gravé son initiale ici. Et elle ne m'en a jamais parlé.
  en: My grandmother carved her initial here. And she never told me.
@EndPaidContent
-> soir

== soir
@Checkpoint
@Delay 1.5
@Conv Jun
Jun: Allô la Terre ? Ça fait douze heures sans nouvelles. J'ai failli appeler le consulat.
  en: Hello, Earth? Twelve hours without news. I nearly called the consulate.
Jun: Bon, je boude toujours, mais je veux des photos. Beaucoup. Des photos de mer, de gens, de chiens.
  en: Fine, I'm still sulking, but I want photos. Lots. Photos of the sea, of people, of dogs.
  if: JunVexe
Jun: Je veux des photos. Beaucoup. Des photos de mer, de gens, de chiens.
  en: I want photos. Lots. Photos of the sea, of people, of dogs.
  if: not JunVexe
Jun: Poste quelque chose sur Vazaduriz. Ta grand-mère a un compte, tu savais ? Elle me like tous mes gâteaux ratés.
  en: Post something on Vazaduriz. Your grandmother has an account, did you know? She likes all my failed cakes.
@OpenVazaduriz
> I,port=Vazaduriz/port
> I,phare=Vazaduriz/phare
> I,ruelle=Vazaduriz/ruelle
== legende
> T=Première escale : Port-Azalée. Une lettre, un phare, et tout à découvrir.
  en: T=First stop: Port-Azalée. A letter, a lighthouse, and everything to discover.
  do: Courage += 1
> T=Le vent d'ici vole les chapeaux et les secrets.
  en: T=The wind here steals hats and secrets.
> T=Mamie, tu reconnais ?
  en: T=Grandma, do you recognise this?
@Follower 15,30
@Like port=12,25
@Comment port=jun.k,Il manque le chien. Je veux le chien ¤S=heart¤
  en: port=jun.k,The dog is missing. I want the dog ¤S=heart¤
@Comment port=velmira.m,La couleur de l'eau n'a pas changé. Moi si.
  en: port=velmira.m,The colour of the water hasn't changed. I have.
@Like phare=14,28
@Comment phare=jun.k,Ce phare a l'air hanté. Dans le bon sens.
  en: phare=jun.k,That lighthouse looks haunted. In a good way.
@Comment phare=velmira.m,Il tourne encore. Je le savais.
  en: phare=velmira.m,It still turns. I knew it.
@Like ruelle=10,22
@Comment ruelle=jun.k,Je veux habiter dans cette ruelle. Avec un chien.
  en: ruelle=jun.k,I want to live in that alley. With a dog.
@Comment ruelle=velmira.m,Au bout, à gauche, il y avait une boulangerie. Demande le pain au sel.
  en: ruelle=velmira.m,At the end, on the left, there was a bakery. Ask for the salt bread.
@CloseVazaduriz
Jun: Ta grand-mère a commenté avant moi. À minuit. Elle ne dort jamais ou quoi ?
  en: Your grandmother commented before me. At midnight. Does she never sleep?
> Elle dit qu'elle prend ses gouttes.
  en: She says she takes her drops.
  Jun: Ses gouttes de café, oui.
    en: Her coffee drops, sure.
> Je crois qu'elle attend quelque chose. Ou quelqu'un.
  en: I think she's waiting for something. Or someone.
  Jun: Ça, c'est une phrase de film. Tu me fais peur et tu me donnes envie de savoir la suite.
    en: That's a line from a film. You're scaring me and making me want to know what happens next.
Jun: Bonne nuit, factrice. Ferme bien ta fenêtre, il paraît que le vent vole les secrets.
  en: Good night, postwoman. Shut your window tight, apparently the wind steals secrets.
@Delay 2
@Conv Aurel
Aurel: Je suis monté. Je lui ai dit qu'une jeune femme était là, avec une lettre de Velmira.
  en: I went up. I told him a young woman was here, with a letter from Velmira.
Aurel: Il n'a rien dit pendant longtemps. Il a rangé sa longue-vue. Il a remonté sa montre. Tu vois le genre.
  en: He said nothing for a long time. He put away his spyglass. He wound his watch. You know the type.
Aurel: Et puis il a dit : « Demain, quatre heures. Qu'elle apporte la lettre. Et qu'elle ne l'ait pas lue. »
  en: And then he said: "Tomorrow, four o'clock. She's to bring the letter. And she's not to have read it."
Think: Oh non.
  en: Oh no.
  if: LettreLue
Aurel: Je lui dirai que c'est ma faute, pour le coin décollé. Il me pardonne tout, à moi.
  en: I'll tell him the unstuck corner was my fault. He forgives me everything.
  if: LettreLue and AurelConfiance >= 2
Aurel: Il a dit autre chose. Je ne suis pas sûr de comprendre.
  en: He said something else. I'm not sure I understand.
Aurel: « Dis-lui que la douzième lettre, ce n'est pas elle qui l'a. C'est moi. »
  en: "Tell her the twelfth letter isn't the one she has. I have it."
> La douzième ? Mais je les ai toutes les douze dans mon sac.
  en: The twelfth? But I've got all twelve in my bag.
  Aurel: Compte-les encore. Et regarde les villes.
    en: Count them again. And look at the towns.
> Tu crois qu'il lui a écrit, lui aussi ?
  en: Do you think he wrote to her too?
  do: AurelConfiance += 1
  Aurel: Je crois que dans cette famille, tout le monde écrit et personne n'envoie.
    en: I think in this family everyone writes and nobody sends.
Player_: J'ai recompté. Onze villes. La douzième enveloppe, tout au fond, je ne l'avais pas regardée : pas de ville, et elle ne pèse rien. Juste un nom : le mien.
  en: I counted again. Eleven towns. The twelfth envelope, right at the bottom, I hadn't looked at: no town, and it weighs nothing. Just a name: mine.
Aurel: [em1]Ton[/em1] nom ?
  en: [em1]Your[/em1] name?
Player_: [var=NamePlayerWT]. De l'écriture de Mamie. Sans adresse.
  en: [var=NamePlayerWT]. In Grandma's handwriting. No address.
Aurel: Alors je crois que ton voyage ne sert pas seulement à remettre des lettres.
  en: Then I think your journey isn't only about handing over letters.
Aurel: Dors un peu. À demain, quatre heures. Je ferai du café fort.
  en: Get some sleep. See you tomorrow, four o'clock. I'll make strong coffee.
  if: AurelConfiance >= 2
Aurel: À demain, quatre heures.
  en: See you tomorrow, four o'clock.
  if: AurelConfiance < 2
@Conv Velmira
Velmira: Alors ? Tu l'as vu ?
  en: Well? Did you see him?
> Demain. Il dit qu'il a la douzième lettre, Mamie. Qu'est-ce que ça veut dire ?
  en: Tomorrow. He says he has the twelfth letter, Grandma. What does that mean?
  Velmira: Ça veut dire qu'il se souvient. C'est déjà beaucoup.
    en: It means he remembers. That's a lot already.
> Demain. Et toi, tu m'as caché quelque chose. La douzième enveloppe est à mon nom.
  en: Tomorrow. And you've been hiding something. The twelfth envelope has my name on it.
  do: Courage += 1
  Velmira: Je ne cache rien, ma colombe. Je garde pour plus tard. Ce n'est pas pareil.
    en: I'm not hiding anything, my dove. I'm keeping it for later. It's not the same.
Velmira: Tu portes mon foulard ? Noue-le deux fois demain. Ilan le reconnaîtra avant de te reconnaître, toi.
  en: Are you wearing my scarf? Tie it twice tomorrow. Ilan will recognise it before he recognises you.
  if: Foulard
Velmira: Dors, maintenant. Le phare tourne encore, je le sais. Il tournera pour toi aussi.
  en: Sleep now. The lighthouse still turns, I know it. It will turn for you too.
Think: Onze lettres pour les autres. Une pour moi, qui ne pèse rien. Et un vieil homme qui attend depuis quarante ans.
  en: Eleven letters for others. One for me, that weighs nothing. And an old man who has been waiting for forty years.
@Checkpoint
@End
